using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quillmere.Device.Storage;

/// <summary>
/// A file of fixed size, made at launch, that the settings are written into in place when their own files cannot be written: a full disk
/// has no room for a new file, but overwriting bytes that are already there needs none. It has two slots, written in turn, so that a write
/// cut short leaves the one before it whole.
/// </summary>
internal sealed class SettingsReserve
{
    /// <summary>Far above the settings of a player who has played every room.</summary>
    public const int SlotSize = 128 << 10;

    private const int HeaderSize = 4 + 8 + 8 + 4 + 32;
    private static readonly byte[] Magic = "QMRV"u8.ToArray();

    private readonly string path;
    private long sequence;
    private int nextSlot;

    private SettingsReserve(string path) => this.path = path;

    /// <summary>The settings that were kept here and not yet stored in their own files, and when; null if there are none.</summary>
    public (byte[] Bytes, DateTime WrittenAt)? Held { get; private set; }

    /// <summary>Reads what it holds, and makes it anew if it is missing or not of its size; null if that cannot be done, as on a disk already full.</summary>
    public static SettingsReserve? Open(string path)
    {
        var reserve = new SettingsReserve(path);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == 2L * SlotSize && reserve.ReadSlots())
            {
                return reserve;
            }

            if (Path.Exists(path))
            {
                DamagedFile.SetAside(path);
            }

            AtomicFile.Write(path, new byte[2 * SlotSize]);
            return reserve;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No reserve for the settings could be made, so a full disk cannot keep them: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes the settings into the slot after the last one, in place. False if they do not fit or the file cannot be written.</summary>
    public bool TryKeep(byte[] bytes)
    {
        if (bytes.Length > SlotSize - HeaderSize)
        {
            return false;
        }

        var slot = new byte[HeaderSize + bytes.Length];
        var now = DateTime.UtcNow;
        Magic.CopyTo(slot, 0);
        BinaryPrimitives.WriteInt64LittleEndian(slot.AsSpan(4), sequence + 1);
        BinaryPrimitives.WriteInt64LittleEndian(slot.AsSpan(12), now.Ticks);
        BinaryPrimitives.WriteInt32LittleEndian(slot.AsSpan(20), bytes.Length);
        bytes.CopyTo(slot, HeaderSize);
        Hash(slot.AsSpan(4, 20), bytes).CopyTo(slot, 24);
        if (!TryWriteInPlace((long)nextSlot * SlotSize, slot))
        {
            return false;
        }

        (sequence, nextSlot, Held) = (sequence + 1, 1 - nextSlot, (bytes, now));
        return true;
    }

    /// <summary>Once the settings are in their own files again, what is kept here is stale, and must not be read back at the next launch.</summary>
    public void Release()
    {
        if (Held is not null && TryWriteInPlace(0, new byte[4]) && TryWriteInPlace(SlotSize, new byte[4]))
        {
            Held = null;
        }
    }

    private bool TryWriteInPlace(long offset, byte[] bytes)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None);
            file.Position = offset;
            file.Write(bytes);
            file.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be kept in their reserve either: {error.Message}");
            return false;
        }
    }

    /// <summary>False if it cannot be what the game wrote: something stands in it, and neither slot can be read.</summary>
    private bool ReadSlots()
    {
        using var file = File.OpenRead(path);
        var slot = new byte[SlotSize];
        var isUsed = false;
        for (var index = 0; index < 2; index++)
        {
            file.ReadExactly(slot);
            isUsed |= slot.AsSpan(0, 4).IndexOfAnyExcept((byte)0) >= 0;
            if (Parse(slot) is { } held && held.Sequence > sequence)
            {
                (sequence, nextSlot, Held) = (held.Sequence, 1 - index, (held.Bytes, held.WrittenAt));
            }
        }

        return Held is not null || !isUsed;
    }

    private static (long Sequence, DateTime WrittenAt, byte[] Bytes)? Parse(byte[] slot)
    {
        var length = BinaryPrimitives.ReadInt32LittleEndian(slot.AsSpan(20));
        if (!slot.AsSpan(0, 4).SequenceEqual(Magic) || length is < 0 or > SlotSize - HeaderSize)
        {
            return null;
        }

        var bytes = slot.AsSpan(HeaderSize, length).ToArray();
        if (!Hash(slot.AsSpan(4, 20), bytes).AsSpan().SequenceEqual(slot.AsSpan(24, 32)))
        {
            return null;
        }

        var ticks = BinaryPrimitives.ReadInt64LittleEndian(slot.AsSpan(12));
        return ticks < 0 || ticks > DateTime.MaxValue.Ticks ? null : (BinaryPrimitives.ReadInt64LittleEndian(slot.AsSpan(4)), new DateTime(ticks, DateTimeKind.Utc), bytes);
    }

    /// <summary>The sum over the slot's sequence, time and length, and its settings.</summary>
    private static byte[] Hash(ReadOnlySpan<byte> header, byte[] bytes)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(bytes);
        return hash.GetHashAndReset();
    }
}
