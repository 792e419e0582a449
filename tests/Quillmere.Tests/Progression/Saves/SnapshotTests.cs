/*
 * Pins the byte layout that SnapshotWriter produces and checks that SnapshotReader takes back what
 * was written and refuses the rest. WithRooms builds the sample for each test, and its count sets
 * the length of both level lists. One test compares the writer with a stream spelled out by hand,
 * another sends samples through writer and reader, and the others change or enlarge a good stream
 * before reading it. A refusal here means InvalidDataException, so another exception type from the
 * reader fails these tests.
 */
using System.Text;
using Snapshot = Quillmere.Game.Progression.Saves.AndroidCloudSaveLoad.GoogleCloudPrefs;

namespace Quillmere.Tests.Progression.Saves;

public sealed class SnapshotTests
{
    [Fact]
    public void The_stream_keeps_its_layout()
    {
        // The same type name stands three times in the stream: twice where the fields are declared
        // and once where the first list is written.
        const string list =
            "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
        // The type of each entry is part of the layout: a byte cast gives one byte, a bare number
        // four. The second "Locked" is not spelled out again but points back to number 14, because
        // WithRooms repeats one string.
        object[] expected =
        [
            (byte)0, 1, -1, 1, 0,
            (byte)12, 2, "Quillmere, Version=2.4.0.28825, Culture=neutral, PublicKeyToken=null",
            (byte)5, 1, "AndroidCloudSaveLoad+GoogleCloudPrefs", 11, "deviceId", "timeOfSave", "currentLevel", "tutorialCompleted", "levelsName",
            "levelsState", "levelNumber", "soundOn", "musicOn", "currentLanguage", "inventoryJson",
            new byte[] { 1, 1, 1, 0, 3, 3, 0, 0, 0, 1, 1, 1 }, list, list, new byte[] { 8, 1, 1 }, 2,
            (byte)6, 3, "Büro", (byte)6, 4, "noon", (byte)6, 5, "2", true, (byte)9, 6, (byte)9, 7, 2, false, true,
            (byte)6, 8, "German", (byte)6, 9, "{}",
            (byte)4, 6, list, 3, "_items", "_size", "_version", new byte[] { 6, 0, 0, 8, 8 }, (byte)9, 10, 2, 2,
            (byte)1, 7, 6, (byte)9, 11, 2, 2,
            (byte)17, 10, 4, (byte)6, 12, "R0", (byte)6, 13, "R1", new byte[] { 13, 2 },
            (byte)17, 11, 4, (byte)6, 14, "Locked", (byte)9, 14, new byte[] { 13, 2 },
            (byte)11,
        ];
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The cast to dynamic picks the BinaryWriter overload by each value's runtime type:
        // strings get a length prefix, while byte arrays go out raw.
        Array.ForEach(expected, value => writer.Write((dynamic)value));

        Assert.Equal(stream.ToArray(), SnapshotWriter.Write(WithRooms(2)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(14)]
    [InlineData(16)]
    [InlineData(513)]
    public void What_is_written_is_read_back(int rooms) =>
        Assert.Equal(PlainJson.Write(WithRooms(rooms)), PlainJson.Write(SnapshotReader.Read(SnapshotWriter.Write(WithRooms(rooms)))));

    [Fact]
    public void A_cut_padded_or_foreign_stream_is_refused()
    {
        var bytes = SnapshotWriter.Write(WithRooms(3));
        // Latin1 maps each byte to one character and back, so bytes above 127 survive the round
        // trip. Each new name is as long as the old one, which keeps the length prefixes right and
        // leaves the name as the only mistake.
        byte[] Renamed(string from, string to) => Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace(from, to));
        // The cuts run from the empty stream to one that lacks only its last byte; the padded one
        // has a single byte too many.
        byte[][] streams =
        [
            .. Enumerable.Range(0, bytes.Length).Select(length => bytes[..length]), [.. bytes, 0],
            Renamed("Quillmere", "Elsewhere"), Renamed("CloudPrefs", "CloudProxy"), Renamed("List`1", "Heap`1"), Renamed("soundOn", "smoundn"),
        ];

        Assert.All(streams, stream => Assert.Throws<InvalidDataException>(() => SnapshotReader.Read(stream)));
    }

    [Fact]
    public void A_sound_stream_larger_than_any_save_is_refused_before_it_is_decoded()
    {
        var huge = WithRooms(3);
        // This one string already takes up the whole limit, so the fields around it push the
        // stream over.
        huge.deviceId = new string('x', SnapshotFormat.LargestBytes);

        // The message is checked too, because a refusal for another reason would throw the same
        // type.
        Assert.Contains("more than a save can", Assert.Throws<InvalidDataException>(() => SnapshotReader.Read(SnapshotWriter.Write(huge))).Message);
    }

    [Fact]
    public void No_damaged_byte_raises_anything_but_a_refusal()
    {
        var bytes = SnapshotWriter.Write(WithRooms(3));
        // These 26 values are tried at each position, one damaged byte at a time.
        int[] values = [.. Enumerable.Range(0, 24), 127, 255];
        foreach (var (index, value) in Enumerable.Range(0, bytes.Length).SelectMany(index => values.Select(value => (index, value))))
        {
            var error = Record.Exception(() => SnapshotReader.Read([.. bytes[..index], (byte)value, .. bytes[(index + 1)..]]));
            // No error is also accepted, since a changed byte can still leave a readable stream,
            // such as another letter in a text.
            Assert.True(error is null or InvalidDataException, $"{value} at {index}: {error}");
        }
    }

    /// <summary>
    /// The ü takes two bytes in UTF-8, so a length counted in characters would show up as wrong.
    /// soundOn is left out and stays false, next to a true musicOn, so swapping the two would be
    /// noticed.
    /// </summary>
    private static Snapshot WithRooms(int count) => new()
    {
        deviceId = "Büro",
        timeOfSave = "noon",
        currentLevel = "2",
        tutorialCompleted = true,
        levelsName = [.. Enumerable.Range(0, count).Select(i => $"R{i}")],
        levelsState = [.. Enumerable.Repeat("Locked", count)],
        levelNumber = count,
        musicOn = true,
        currentLanguage = "German",
        inventoryJson = "{}",
    };
}
