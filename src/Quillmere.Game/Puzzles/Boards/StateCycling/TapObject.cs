namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A handle of <see cref="MoxTapPosition"/>, with the positions 0 to <c>segments</c>.</summary>
public sealed class TapObject : SegmentedHandle;
