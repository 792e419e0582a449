using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Every member is tapped once; a wrong order shows only after <see cref="resetOn"/> taps.</summary>
public sealed class MoxTapSequenceExtended : Puzzle
{
    private const float ResetBlock = 1;

    public bool enabledGame = true;
    public int resetOn;
    public SequenceMember[] sequence = [];
    public MoxEvent[] onWrong = [];

    private int count;
    private bool correct = true;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        var index = Array.FindIndex(sequence, member => member.obj == hitObject.Object && !member.clicked);
        if (index == -1 || !enabledGame)
        {
            return;
        }

        sequence[index].clicked = true;
        correct &= index == count;
        if (++count >= resetOn && !correct)
        {
            ResetSequence();
            return;
        }

        sequence[index].onClick.Invoke();
        Play(sequence[index].onClickDelayed.InvokeDelayed());
        if (correct && count == sequence.Length)
        {
            CompleteMinigame();
        }
    }

    public void EnableGame()
    {
        (enabledGame, count, correct) = (true, 0, true);
        Array.ForEach(sequence, static member => member.clicked = false);
    }

    public void DisableGame() => enabledGame = false;

    public void ResetSequence()
    {
        BlockInputForDuration(ResetBlock);
        foreach (var member in sequence)
        {
            member.clicked = false;
            member.onReset.Invoke();
            Play(member.onResetDelayed.InvokeDelayed());
        }

        Array.ForEach(onWrong, entry => Play(entry.InvokeDelayed()));
        (count, correct) = (0, true);
    }

    public void CompleteMinigame() => ReportWin();

    /// <summary>An object of the sequence, with what answers its tap and its release.</summary>
    public sealed class SequenceMember
    {
        public SceneObject obj = null!;
        public Signal onClick = new();
        public MoxEvent onClickDelayed = new();
        public Signal onReset = new();
        public MoxEvent onResetDelayed = new();
        public bool clicked;
    }
}
