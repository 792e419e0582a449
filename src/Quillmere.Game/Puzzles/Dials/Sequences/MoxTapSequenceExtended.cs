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

    /// <summary>The member of the latest tap, and of the one before it, or -1.</summary>
    [NotAuthored]
    public int currentIndex = -1;

    [NotAuthored]
    public int previousIndex = -1;

    /// <summary>Taps since the last reset, and whether they were all in order.</summary>
    [NotAuthored] public int count;

    [NotAuthored] public bool correct = true;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        currentIndex = SequenceIndex(hitObject.Object);
        if (currentIndex == -1 || !enabledGame)
        {
            return;
        }

        sequence[currentIndex].clicked = true;
        correct &= currentIndex == previousIndex + 1;
        if (++count >= resetOn && !correct)
        {
            ResetSequence();
            return;
        }

        previousIndex = currentIndex;
        InvokeClickedEvents();
        WinCheck();
    }

    /// <summary>The member on that object that has not been tapped yet, or -1.</summary>
    public int SequenceIndex(SceneObject? obj) => Array.FindIndex(sequence, member => member.obj == obj && !member.clicked);

    /// <summary>Answers the latest tap with its member's events.</summary>
    public void InvokeClickedEvents()
    {
        if (sequence.ElementAtOrDefault(currentIndex) is { } member)
        {
            member.onClick.Invoke();
            Play(member.onClickDelayed.InvokeDelayed());
        }
    }

    /// <summary>Finishes when every member has been tapped, in order.</summary>
    public void WinCheck()
    {
        if (correct && count == sequence.Length)
        {
            CompleteMinigame();
        }
    }

    public void EnableGame()
    {
        (enabledGame, count, correct, currentIndex, previousIndex) = (true, 0, true, -1, -1);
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
        (count, correct, currentIndex, previousIndex) = (0, true, -1, -1);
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
