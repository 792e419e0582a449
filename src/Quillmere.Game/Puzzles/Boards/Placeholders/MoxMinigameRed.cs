namespace Quillmere.Game.Puzzles.Boards.Placeholders;

/// <summary>A placeholder that a bound <see cref="CompleteRed"/> completes.</summary>
public sealed class MoxMinigameRed() : PlaceholderMinigame("yellow")
{
    public void CompleteRed() => Complete();
}
