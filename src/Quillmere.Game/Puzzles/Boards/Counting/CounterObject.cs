using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Counting;

/// <summary>A counter's value and the events of its changes.</summary>
public sealed class CounterObject
{
    public int startingCounterValue;
    [NotAuthored] public int currentCounterValue;

    /// <summary>The value may rise above its start, and a decrease at zero repeats the trigger of zero.</summary>
    public bool canGoOwer;
    public CounterValueTrigger[] OnSpecificValue = [];
    public EventToInvoke[] OnCounterDecrese = [];
    public EventToInvoke[] OnCounterIncrese = [];
    public EventToInvoke[] OnCounterComplete = [];
    public float blockClickOnCounterComplete;
}
