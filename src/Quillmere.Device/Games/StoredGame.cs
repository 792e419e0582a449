namespace Quillmere.Device.Games;

/// <summary>A saved game as the profile keeps it: particulars and bytes in one file, so that they change together.</summary>
public sealed record StoredGame(SavedGame Game, DateTime SavedAt, byte[] Data);
