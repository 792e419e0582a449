using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A tap raises an object by one segment, or drops it from the top. Each must stand at its own height.</summary>
public sealed class MoxTapPosition : Puzzle
{
    public TapObject[] tapObjects = [];
    public MoxEventSystem onTap = new();

    /// <summary>The board is won, and takes no press again.</summary>
    [NotAuthored] public bool finished;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (finished)
        {
            return;
        }

        foreach (var tapped in tapObjects.Where(each => each.coll.Owner == hitObject.Object))
        {
            tapped.Move = tapped.currSegment == tapped.segments ? Play(tapped.Drop()) : Play(tapped.SlideTo(tapped.currSegment + 1), CheckWin);
            onTap.InvokeEvents();
        }
    }

    public void CompleteMinigame()
    {
        Log.Info("MOX: Completed tap minigame.");
        ReportWin();
    }

    private void CheckWin()
    {
        if (!finished && Array.TrueForAll(tapObjects, each => each.IsCorrect))
        {
            finished = true;
            CompleteMinigame();
        }
    }
}
