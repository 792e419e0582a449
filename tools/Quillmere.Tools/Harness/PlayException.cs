namespace Quillmere.Tools.Harness;

/// <summary>The game did not do what a walkthrough or a test expected of it.</summary>
public sealed class PlayException(string message) : Exception(message);
