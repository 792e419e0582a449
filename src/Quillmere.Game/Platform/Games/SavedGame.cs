namespace Quillmere.Game.Platform.Games;

/// <summary>What the picker tells of a saved game.</summary>
public sealed record SavedGame(string FileName, string Description = "", TimeSpan PlayedTime = default, byte[]? CoverPng = null);
