namespace Quillmere.Game.Platform;

/// <summary>The device's storage: how much is free, and small files in the game's data folder.</summary>
public interface IDeviceStorage
{
    int FreeMegabytes { get; }

    bool Exists(string name);

    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    byte[] Read(string name);

    /// <summary>Moves a file that cannot be read out of the way, beside it, so that nothing is written over it.</summary>
    void SetAside(string name);

    /// <summary>Replaces the file as a whole or not at all.</summary>
    /// <exception cref="IOException">It cannot be written.</exception>
    void Write(string name, byte[] bytes);
}
