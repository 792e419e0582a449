/*
 * Write produces the stream in one forward pass. An object that comes later is first referred to
 * by an id from ReferAhead, which is kept until the object itself is written under it. The id
 * counter and the table of written texts belong to one SnapshotWriter, and Write makes a new one
 * for each stream. The values carry no names, so their order must match the layout written before
 * them.
 */
using System.Formats.Nrbf;
using static System.Formats.Nrbf.SerializationRecordType;

namespace Quillmere.Game.Progression.Saves;

/// <summary>Writes a snapshot as an MS-NRBF stream: the record, its two lists, and their two arrays.</summary>
public sealed class SnapshotWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    // The format's codes for the type of a member, and for the primitives among them.
    private const byte Primitive = 0, Text = 1, SystemClass = 3, TextArray = 6;
    private const byte Flag = 1, Integer = 8;

    private readonly BinaryWriter output;
    /// <summary>
    /// Texts are matched by reference: the same string object is written once and referred to
    /// afterwards, while equal texts in two objects are written twice.
    /// </summary>
    private readonly Dictionary<string, int> writtenTexts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Ids 1 and 2 are taken, so the first one handed out is 3.
    /// </summary>
    private int lastId = LibraryId;

    private SnapshotWriter(BinaryWriter output) => this.output = output;

    public static byte[] Write(AndroidCloudSaveLoad.GoogleCloudPrefs snapshot)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new SnapshotWriter(output).WriteStream(snapshot);
        return stream.ToArray();
    }

    // The length of the array behind a list that has only been added to.
    private static int Capacity(int count) => count == 0 ? 0 : (int)Math.Max(4, BitOperations.RoundUpToPowerOf2((uint)count));

    private void WriteStream(AndroidCloudSaveLoad.GoogleCloudPrefs snapshot)
    {
        // The header names the root object, then a header id of -1 and format version 1.0.
        Begin(SerializedStreamHeader, RootId, -1, 1, 0);
        Begin(BinaryLibrary, LibraryId);
        output.Write(SnapshotFormat.LibraryDisplayName);
        WriteRecordLayout();
        var (names, states) = WriteRecordValues(snapshot);

        BeginClass(SystemClassWithMembersAndTypes, names, SnapshotFormat.ListClass, SnapshotFormat.ListMembers);
        // One type code for each list member, then the primitive type of the two that are
        // primitives; a text array needs no further detail.
        output.Write([TextArray, Primitive, Primitive, Integer, Integer]);
        var namesArray = WriteListValues(snapshot.levelsName);
        // The second list names the first as the source of its layout, so the first must already
        // be in the stream.
        Begin(ClassWithId, states, names);
        var statesArray = WriteListValues(snapshot.levelsState);

        WriteArray(namesArray, snapshot.levelsName);
        WriteArray(statesArray, snapshot.levelsState);
        Begin(MessageEnd);
    }

    private void WriteRecordLayout()
    {
        BeginClass(ClassWithMembersAndTypes, RootId, SnapshotFormat.RecordClass, SnapshotFormat.RecordMembers);
        // One code for each entry of RecordMembers, in the same order. Adding or moving a member
        // means changing this line, the details below and WriteRecordValues together.
        output.Write([Text, Text, Text, Primitive, SystemClass, SystemClass, Primitive, Primitive, Primitive, Text, Text]);
        // Details follow only for members that need them, still in member order: a flag, two class
        // names, then an integer and two flags. Texts have none.
        output.Write(Flag);
        output.Write(SnapshotFormat.ListClass);
        output.Write(SnapshotFormat.ListClass);
        output.Write([Integer, Flag, Flag]);
        output.Write(LibraryId);
    }

    private (int Names, int States) WriteRecordValues(AndroidCloudSaveLoad.GoogleCloudPrefs snapshot)
    {
        WriteText(snapshot.deviceId);
        WriteText(snapshot.timeOfSave);
        WriteText(snapshot.currentLevel);
        output.Write(snapshot.tutorialCompleted);
        // With three different texts before them, which take 3 to 5, the lists get 6 and 7. The
        // tuple is evaluated left to right, so names come first.
        var lists = (ReferAhead(), ReferAhead());
        output.Write(snapshot.levelNumber);
        output.Write(snapshot.soundOn);
        output.Write(snapshot.musicOn);
        WriteText(snapshot.currentLanguage);
        WriteText(snapshot.inventoryJson);
        return lists;
    }

    // A list's count of modifications equals its size.
    private int WriteListValues(List<string> list)
    {
        // The values follow ListMembers: a reference to the array, then the size and the version.
        var array = ReferAhead();
        output.Write(list.Count);
        output.Write(list.Count);
        return array;
    }

    private void WriteArray(int id, List<string> list)
    {
        // The declared length is the capacity, so the slots after the last text must be filled
        // with nulls below, or the reader would take the next records for elements.
        Begin(ArraySingleString, id, Capacity(list.Count));
        list.ForEach(WriteText);
        // Five texts have capacity 8 and leave 3 nulls, counted in one byte; 600 have 1024 and
        // leave 424, which needs a full integer. A list of 0, 4 or 8 leaves none and writes
        // nothing.
        switch (Capacity(list.Count) - list.Count)
        {
            case 1:
                Begin(ObjectNull);
                break;
            case > 1 and <= byte.MaxValue and var nulls:
                Begin(ObjectNullMultiple256);
                output.Write((byte)nulls);
                break;
            case > byte.MaxValue and var nulls:
                Begin(ObjectNullMultiple, nulls);
                break;
        }
    }

    private void WriteText(string text)
    {
        // A null text is not accepted: the lookup throws.
        if (writtenTexts.TryGetValue(text, out var id))
        {
            Begin(MemberReference, id);
            return;
        }

        Begin(BinaryObjectString, writtenTexts[text] = ++lastId);
        output.Write(text);
    }

    private int ReferAhead()
    {
        Begin(MemberReference, ++lastId);
        return lastId;
    }

    private void BeginClass(SerializationRecordType type, int id, string name, IReadOnlyList<string> members)
    {
        Begin(type, id);
        output.Write(name);
        output.Write(members.Count);
        foreach (var member in members)
        {
            output.Write(member);
        }
    }

    /// <summary>
    /// A record starts with its type in one byte, followed by its numbers as four-byte integers.
    /// </summary>
    private void Begin(SerializationRecordType type, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)type);
        foreach (var number in numbers)
        {
            output.Write(number);
        }
    }
}
