namespace Quillmere.Device.Storage;

/// <summary>Replaces a file so that, whenever the process ends, it holds either all of the old bytes or all of the new.</summary>
public static class AtomicFile
{
    /// <summary>A folder that stands where the file belongs is set aside first. A draft that could not be finished is removed, to give back its space.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        foreach (var place in (string[])[path, draft])
        {
            if (Directory.Exists(place))
            {
                DamagedFile.SetAside(place);
            }
        }

        try
        {
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Discard(draft);
            throw;
        }
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What could not be written can often not be deleted either; the next write replaces it.
        }
    }
}
