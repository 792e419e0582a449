namespace Quillmere.Device.Storage;

/// <summary>The data folder, and the drive that it lies on.</summary>
public sealed class DesktopStorage(DataFolder data) : IDeviceStorage
{
    /// <summary>Reported in place of the drive's free space.</summary>
    public int? PretendedFreeMegabytes { get; set; }

    public int FreeMegabytes => PretendedFreeMegabytes ?? int.CreateSaturating(new DriveInfo(data.Root).AvailableFreeSpace >> 20);

    public bool Exists(string name) => File.Exists(data.PathOf(name));

    public byte[] Read(string name) => SmallFile.Read(data.PathOf(name));

    public void SetAside(string name) => DamagedFile.SetAside(data.PathOf(name));

    public void Write(string name, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(data.PathOf(name), bytes);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }
}
