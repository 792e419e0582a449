using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Objects to tap in the order of a list, among others that are never right.</summary>
public sealed class MoxTapSequenceSimple : Puzzle
{
    public bool resetOnFirstWrong;
    public float winCheckDelay;
    public TapEntry[] sequence = [];
    public Clickable[] clickables = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onReset = new();
    public MoxEventSystem onFinish = new();

    /// <summary>The number, from 0, of the latest tap; -1 before the first.</summary>
    [NotAuthored] public int currentTap = -1;
    /// <summary>No tap of this round was wrong.</summary>
    [NotAuthored] public bool canWin = true;

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } tapped)
        {
            return;
        }

        var (index, extra) = (SequenceIndex(tapped), ClickableIndex(tapped));
        if (index == -1 && extra == -1)
        {
            return;
        }

        onClick.InvokeEvents();
        BlockInput();
        canClick = false;
        currentTap++;
        if (index == -1)
        {
            clickables[extra].onTap.InvokeEvents();
        }
        else
        {
            sequence[index].Take();
        }

        Play(Wait.Seconds(winCheckDelay), () => WinCheck(index));
    }

    /// <summary>The first place of the sequence on that object that is not taken yet, or -1.</summary>
    public int SequenceIndex(SceneObject? go) => TapEntry.FirstFree(sequence, go);

    public int ClickableIndex(SceneObject? go) => Array.FindIndex(clickables, clickable => clickable.obj == go);

    public void ResetAll()
    {
        (currentTap, canWin) = (-1, true);
        Array.ForEach(sequence, static entry => entry.Release());
        onReset.InvokeEvents();
    }

    private void WinCheck(int sequenceIndex)
    {
        canWin &= sequenceIndex == currentTap;
        var isLast = currentTap == sequence.Length - 1;
        Rest();
        if (canWin && isLast)
        {
            canClick = false;
            onFinish.InvokeEvents();
            ReportWin();
        }
        else if (!canWin && (isLast || resetOnFirstWrong))
        {
            ResetAll();
        }
    }

    /// <summary>An object that takes a tap but belongs to no place of the sequence.</summary>
    public sealed class Clickable
    {
        public SceneObject obj = null!;
        public MoxEventSystem onTap = new();
    }
}
