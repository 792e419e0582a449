namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A handle of <see cref="MoxSwitcher"/>, with the positions 0 to <c>segments</c> - 1.</summary>
public sealed class Switcher : SegmentedHandle
{
    public Signal[] eventsOnSegment = [];
}
