namespace Quillmere.Game.Progression.Saves;

/// <summary>The names in a snapshot's MS-NRBF stream. Saves already made depend on every one of them.</summary>
public static class SnapshotFormat
{
    /// <summary>Far above what a snapshot of the whole game takes; a larger stream is refused before it is decoded.</summary>
    public const int LargestBytes = 1 << 20;

    public const string Library = "Quillmere";
    public const string LibraryDisplayName = Library + ", Version=2.4.0.28825, Culture=neutral, PublicKeyToken=null";
    public const string RecordClass = "AndroidCloudSaveLoad+GoogleCloudPrefs";

    public const string ListClass =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public static readonly IReadOnlyList<string> RecordMembers =
    [
        "deviceId", "timeOfSave", "currentLevel", "tutorialCompleted", "levelsName", "levelsState",
        "levelNumber", "soundOn", "musicOn", "currentLanguage", "inventoryJson",
    ];

    public static readonly IReadOnlyList<string> ListMembers = ["_items", "_size", "_version"];
}
