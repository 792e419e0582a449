namespace Quillmere.Device.Storage;

/// <summary>Moves what cannot be read out of the way, to <c>NAME.damaged</c> beside it, so that nothing is written over it and the player or a developer can still look at it.</summary>
public static class DamagedFile
{
    /// <summary>Sets aside the file or folder at the path, replacing what an earlier damage left. False if it stays where it is.</summary>
    public static bool SetAside(string path)
    {
        var aside = path + ".damaged";
        try
        {
            Remove(aside);
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else if (File.Exists(path))
            {
                File.Move(path, aside);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is damaged and cannot be set aside: {error.Message}");
            return false;
        }
    }

    private static void Remove(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }
    }
}
