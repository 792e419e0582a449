namespace Quillmere.Game.Puzzles.Boards.Placeholders;

/// <summary>A placeholder that a bound <see cref="CompleteBlue"/> completes.</summary>
public sealed class MoxMinigameBlue() : PlaceholderMinigame("white")
{
    public void CompleteBlue() => Complete();
}
