namespace Quillmere.Tools.Walks;

/// <summary>One way to play a subject. It fails by throwing, and is given a way to take a picture.</summary>
public sealed record Trial(string Name, Action<GameRun, Action<string>> Play, int Seed = 1)
{
    /// <summary>What it needs of the game's launch.</summary>
    public Func<RunOptions, RunOptions> Prepare { get; init; } = options => options;
}
