using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A tap moves a handle one segment the way that the last handle went; the ends of a rail turn it back.</summary>
public sealed class MoxSwitcher : Puzzle
{
    public Switcher[] switchers = [];

    /// <summary>Only its reaction ids are used.</summary>
    public MoxEventSystem onClick = new();

    /// <summary>The way that every handle moves next: up while set.</summary>
    [NotAuthored] public bool direction = true;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay)
        {
            return;
        }

        foreach (var switcher in switchers.Where(each => each.coll.Owner == hitObject.Object))
        {
            Raise(onClick.events.SelectMany(entry => entry.reactionId));
            direction = switcher.currSegment == 0 || (direction && switcher.currSegment != switcher.segments - 1);
            var slide = switcher.SlideTo(switcher.currSegment + (direction ? 1 : -1));
            switcher.eventsOnSegment.ElementAtOrDefault(switcher.currSegment)?.Invoke();
            switcher.Move = Play(slide, CheckWin);
        }
    }

    public void CompleteMinigame() => ReportWin();

    private void CheckWin()
    {
        if (Array.TrueForAll(switchers, each => each.IsCorrect))
        {
            CompleteMinigame();
        }
    }
}
