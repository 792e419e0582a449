using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Minigames;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>Taps that the scene passes in must follow a list; a wrong one starts over, from a checkpoint once that is passed.</summary>
public sealed class MoxTapSequence : Puzzle
{
    public bool finishMG = true;
    public float winCheckDelay;
    public int lockRestartOn = -1;
    public TapEntry[] sequence = [];
    public MoxEventSystem onReset = new();
    public EventOnOrder[] events = [];
    public MoxEventSystem onClick = new();

    /// <summary>The number, from 0, of the latest tap; -1 before the first.</summary>
    [NotAuthored] public int currentTap = -1;

    public void Tap(SceneObject go)
    {
        if (!TakesTouches)
        {
            return;
        }

        canClick = false;
        currentTap++;
        onClick.InvokeEvents();
        if (SequenceIndex(go) is >= 0 and var index)
        {
            sequence[index].Take();
            Play(Wait.Seconds(winCheckDelay), () => WinCheck(go));
            return;
        }

        ResetAll();
        canClick = true;
    }

    /// <summary>The first place of the sequence on that object that is not taken yet, or -1.</summary>
    public int SequenceIndex(SceneObject? go) => TapEntry.FirstFree(sequence, go);

    public void EnableGame() => canPlay = true;

    public void DisableGame() => canPlay = false;

    public void ResetAll()
    {
        var restart = lockRestartOn != -1 && currentTap >= lockRestartOn ? lockRestartOn : 0;
        currentTap = restart - 1;
        foreach (var passed in events.Where(entry => entry.tapNumber < currentTap))
        {
            passed.onWrong.InvokeEvents();
        }

        Array.ForEach(sequence[restart..], static entry => entry.Release());
        onReset.InvokeEvents();
    }

    private void WinCheck(SceneObject go)
    {
        if (sequence.ElementAtOrDefault(currentTap)?.sequenceObj != go)
        {
            ResetAll();
            canClick = true;
            return;
        }

        Array.Find(events, entry => entry.tapNumber == currentTap)?.onCorrect.InvokeEvents();
        if (currentTap < sequence.Length - 1)
        {
            canClick = true;
        }
        else if (finishMG)
        {
            MinigameController.instance.Finish();
        }
        else
        {
            ReportWin();
        }
    }

    /// <summary>What answers the tap of a given number, counted from 0.</summary>
    public sealed class EventOnOrder
    {
        public int tapNumber;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();
    }
}
