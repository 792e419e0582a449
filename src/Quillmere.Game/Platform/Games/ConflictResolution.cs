namespace Quillmere.Game.Platform.Games;

/// <summary>Which version of a saved game is kept when two devices have written it.</summary>
public enum ConflictResolution
{
    LongestPlaytime,
    MostRecentlySaved,
}
