using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Codes;

/// <summary>One setting that a <see cref="MOXDialsMultySolution"/> waits for: its dials' values, read as one number.</summary>
public sealed class Solution
{
    public bool isSolved;
    public int solution;
    public MoxEventSystem localFinishEvent = new();
}
