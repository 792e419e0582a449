namespace Quillmere.Device.Storage;

/// <summary>Reads one of the game's own small files, refusing one so large that it cannot be what the game wrote.</summary>
public static class SmallFile
{
    /// <summary>Far above any save or profile that the game writes.</summary>
    public const int Largest = 4 << 20;

    /// <exception cref="IOException">It is missing, cannot be read, or is larger than the largest, by default <see cref="Largest"/>.</exception>
    public static byte[] Read(string path, long largest = Largest)
    {
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > largest)
            {
                throw new IOException($"{path} holds {file.Length} bytes, more than a file of the game's can.");
            }

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
