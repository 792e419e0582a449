namespace Quillmere.Tools.Walks;

/// <summary>Solves a random or timed puzzle: it may read the board, and acts only through the player. A walkthrough names it with <c>solve:</c>.</summary>
public interface ISolver
{
    void Solve(GameRun run);
}
