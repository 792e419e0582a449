/*
 * Read lets a stream through in stages: its size, its decoding, then the class and member names of
 * its records against SnapshotFormat. Only after that does ReadRecord take the values by name,
 * with ReadList checking each list once more. The listed decoding failures are rethrown as
 * InvalidDataException, so callers have one exception to handle for damaged bytes.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Quillmere.Game.Progression.Saves;

/// <summary>Reads a snapshot from an MS-NRBF stream. It only decodes records, and creates no type that the stream names.</summary>
public static class SnapshotReader
{
    // A few bytes can declare an array of billions of nulls.
    private const int LongestList = 1 << 16;

    /// <exception cref="InvalidDataException">The bytes are damaged, or hold anything but one snapshot.</exception>
    public static AndroidCloudSaveLoad.GoogleCloudPrefs Read(byte[] bytes)
    {
        if (bytes.Length > SnapshotFormat.LargestBytes)
        {
            throw new InvalidDataException($"The snapshot holds {bytes.Length} bytes, more than a save can.");
        }

        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            // The stream is left open because its position is read afterwards: bytes left over
            // after the snapshot make it invalid.
            var root = NrbfDecoder.Decode(stream, out var records, leaveOpen: true);
            // The root is exempt from IsPart, which accepts only lists, texts, text arrays and the
            // library. The exception thrown here is no IOException, so the filter below lets it
            // pass unwrapped.
            return stream.Position == stream.Length && IsSnapshot(root) && records.Values.All(record => record == root || IsPart(record))
                ? ReadRecord((ClassRecord)root)
                : throw new InvalidDataException("The stream is not a snapshot.");
        }
        catch (Exception error) when (error is SerializationException or IOException or NotSupportedException
            or InvalidOperationException or DecoderFallbackException or FormatException)
        {
            throw new InvalidDataException($"The snapshot is damaged: {error.Message}", error);
        }
    }

    /// <summary>
    /// Only the library's simple name is compared, so a save with another version in its library
    /// name is still accepted.
    /// </summary>
    private static bool IsSnapshot(SerializationRecord record) =>
        IsClass(record, SnapshotFormat.RecordClass, SnapshotFormat.RecordMembers) && record.TypeName.AssemblyName?.Name == SnapshotFormat.Library;

    /// <summary>
    /// The second list arrives as ClassWithId, since it reuses the layout of the first; both kinds
    /// must carry the list's exact name and members.
    /// </summary>
    private static bool IsPart(SerializationRecord record) => record.RecordType switch
    {
        SerializationRecordType.SystemClassWithMembersAndTypes or SerializationRecordType.ClassWithId =>
            IsClass(record, SnapshotFormat.ListClass, SnapshotFormat.ListMembers),
        SerializationRecordType.BinaryLibrary or SerializationRecordType.BinaryObjectString or SerializationRecordType.ArraySingleString => true,
        _ => false,
    };

    /// <summary>
    /// The members must match in number and order, not just in name.
    /// </summary>
    private static bool IsClass(SerializationRecord record, string name, IReadOnlyList<string> members) =>
        record is ClassRecord found && found.TypeName.FullName == name && found.MemberNames.SequenceEqual(members);

    private static AndroidCloudSaveLoad.GoogleCloudPrefs ReadRecord(ClassRecord record) => new()
    {
        deviceId = record.GetString("deviceId") ?? "",
        timeOfSave = record.GetString("timeOfSave") ?? "",
        currentLevel = record.GetString("currentLevel") ?? "",
        tutorialCompleted = record.GetBoolean("tutorialCompleted"),
        levelsName = ReadList(record.GetClassRecord("levelsName")),
        levelsState = ReadList(record.GetClassRecord("levelsState")),
        levelNumber = record.GetInt32("levelNumber"),
        soundOn = record.GetBoolean("soundOn"),
        musicOn = record.GetBoolean("musicOn"),
        currentLanguage = record.GetString("currentLanguage") ?? "",
        inventoryJson = record.GetString("inventoryJson") ?? "",
    };

    /// <summary>
    /// The length is checked before GetArray allocates anything. The array is usually longer than
    /// the list: three texts sit in an array of four, and Take(3) drops the unused null. A null
    /// within the size becomes an empty text. IsPart is asked again because the root, exempt in
    /// Read, could be referred to as a list.
    /// </summary>
    private static List<string> ReadList(ClassRecord? list) =>
        list is not null && IsPart(list)
        && list.GetArrayRecord("_items") is SZArrayRecord<string> { Length: <= LongestList } items
        && list.GetInt32("_size") is >= 0 and var size && size <= items.Length
            ? [.. items.GetArray().Take(size).Select(item => item ?? "")]
            : throw new InvalidDataException("A list of the snapshot is damaged.");
}
