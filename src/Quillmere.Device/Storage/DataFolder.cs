/*
 * Claims a folder for one running copy of the game and turns names into paths inside it. The
 * constructor creates the folder, proves it writable with a probe file, then opens the lock file
 * and keeps that handle until Dispose. Root is set first, because PathOf needs it for both files.
 */
namespace Quillmere.Device.Storage;

/// <summary>The folder that holds all of one player's data. One copy of the game has it at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    /// <exception cref="DeviceException">The folder cannot be written, or another copy of the game is using it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Root = Directory.CreateDirectory(path).FullName;
            File.WriteAllBytes(PathOf("probe"), []);
            File.Delete(PathOf("probe"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new DeviceException($"The data folder {path} cannot be written: {error.Message}", "launch.data_unwritable", path);
        }

        var lockFile = PathOf("lock");
        // Opening a folder as a file raises UnauthorizedAccessException, which the catch below
        // would report as an unusable data folder.
        if (Directory.Exists(lockFile))
        {
            throw new DeviceException(
                $"The data folder {Root} holds a folder named lock, where the game keeps a file of its own. Move that folder away.", "launch.lock_folder", lockFile);
        }

        try
        {
            // The open handle is the claim, not the file's presence: FileShare.None makes a second
            // open fail, while a lock file left by a crash is simply reopened.
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new DeviceException($"The data folder {Root} cannot be used: {error.Message}", "launch.data_unwritable", Root);
        }
        catch (IOException error) when (new FileInfo(lockFile).LinkTarget is not null)
        {
            // This filter must stand before the plain IOException case, which would blame another
            // copy.
            throw new DeviceException(
                $"The data folder's lock file {lockFile} is a link that cannot be followed ({error.Message}). Remove it, and launch again.", "launch.lock_link", lockFile);
        }
        catch (IOException)
        {
            throw new DeviceException($"Another copy of the game is already using the data folder {Root}.", "launch.in_use", Root);
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even where that folder does not exist yet; the constructor's
    /// CreateDirectory then makes the missing parents.
    /// </summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quillmere");

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => claim.Dispose();
}
