using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Counting;

/// <summary>What happens when a counter stands at one value.</summary>
public sealed class CounterValueTrigger
{
    public int value;
    public float disableInputForTime;
    public EventToInvoke[] eventToInvoke = [];
}
