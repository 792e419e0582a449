namespace Quillmere.Tools.Walks;

/// <summary>One way to play a subject. It fails by throwing, and is given a way to take a picture.</summary>
public sealed record Trial(string Name, Action<GameRun, Action<string>> Play, int Seed = 1);
