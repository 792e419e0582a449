#pragma warning disable SYSLIB0011 // The platform's binary formatter runs here only, as the other side of the snapshot format.
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Snapshot = Quillmere.Game.Progression.Saves.AndroidCloudSaveLoad.GoogleCloudPrefs;

namespace Quillmere.Tests.Progression.Saves;

/// <summary>Snapshots made by the platform's own binary formatter load in the game, and the game's load in it.</summary>
public sealed class PlatformFormatterTests
{
    private static readonly BinaryFormatter Formatter = new() { Binder = new SnapshotNames() };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(16)]
    [InlineData(513)]
    public void The_platforms_formatter_and_the_game_read_each_others_snapshots(int rooms)
    {
        var record = FormattedSnapshot.WithRooms(rooms);
        using var made = new MemoryStream();
        Formatter.Serialize(made, record);
        Assert.Equal(Json(record.ToSnapshot()), Json(SnapshotReader.Read(made.ToArray())));

        using var game = new MemoryStream(SnapshotWriter.Write(record.ToSnapshot()));
        Assert.Equal(Json(record.ToSnapshot()), Json(((FormattedSnapshot)Formatter.Deserialize(game)).ToSnapshot()));
    }

    private static string Json(Snapshot snapshot) => PlainJson.Write(snapshot);

    /// <summary>The snapshot's class as the formatter sees it: the same fields in the same order.</summary>
    [Serializable]
    private sealed class FormattedSnapshot
    {
        public string deviceId = "";
        public string timeOfSave = "";
        public string currentLevel = "";
        public bool tutorialCompleted;
        public List<string> levelsName = [];
        public List<string> levelsState = [];
        public int levelNumber;
        public bool soundOn;
        public bool musicOn;
        public string currentLanguage = "";
        public string inventoryJson = "";

        // The lists are added to a room at a time, as the game's are, so that the arrays behind them, which the formatter writes as they are,
        // end in as many empty places as the game's: one for three rooms, three for five.
        public static FormattedSnapshot WithRooms(int count)
        {
            var (names, states) = (new List<string>(), new List<string>());
            for (var i = 0; i < count; i++)
            {
                names.Add($"Office_{i:00}_01");
                states.Add(i % 3 == 0 ? "Completed" : "Skipped");
            }

            return new()
            {
                deviceId = "Büro",
                timeOfSave = "05/03/2026 14:00:00",
                currentLevel = $"{count}",
                tutorialCompleted = count > 0,
                levelsName = names,
                levelsState = states,
                levelNumber = count,
                soundOn = true,
                musicOn = count % 2 == 0,
                currentLanguage = "Japanese",
                inventoryJson = """{"coinsBalance":120}""",
            };
        }

        public Snapshot ToSnapshot() => new()
        {
            deviceId = deviceId,
            timeOfSave = timeOfSave,
            currentLevel = currentLevel,
            tutorialCompleted = tutorialCompleted,
            levelsName = levelsName,
            levelsState = levelsState,
            levelNumber = levelNumber,
            soundOn = soundOn,
            musicOn = musicOn,
            currentLanguage = currentLanguage,
            inventoryJson = inventoryJson,
        };
    }

    /// <summary>Gives the record the names that the game's snapshots carry.</summary>
    private sealed class SnapshotNames : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = serializedType == typeof(FormattedSnapshot) ? (SnapshotFormat.LibraryDisplayName, SnapshotFormat.RecordClass) : (null, null);

        public override Type? BindToType(string assemblyName, string typeName) => typeName == SnapshotFormat.RecordClass ? typeof(FormattedSnapshot) : null;
    }
}
