using System.Text.Json;
using Quillmere.Device.Storage;

namespace Quillmere.Device.Games;

/// <summary>The games service's files. Several installations may share them, so each change reads its file afresh.</summary>
public sealed class ProfileFolder(string root)
{
    private static readonly JsonSerializerOptions Strict = DeviceJson.Describing(new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true });

    private readonly List<string> setAside = [];

    public string Root => root;

    private string ProfileFile => Path.Combine(root, "profile.json");
    private string GamesFolder => Path.Combine(root, "saved-games");

    public PlayerProfile ReadProfile() => Read<PlayerProfile>(ProfileFile) ?? new();

    public void Change(Action<PlayerProfile> change)
    {
        ClearWay(root);
        var profile = ReadProfile();
        change(profile);
        AtomicFile.Write(ProfileFile, JsonSerializer.SerializeToUtf8Bytes(profile, DeviceJson.Default.PlayerProfile));
    }

    /// <summary>The latest first.</summary>
    public List<StoredGame> ListGames()
    {
        ClearWay(GamesFolder);
        return Directory.Exists(GamesFolder)
            ? [.. Directory.GetFiles(GamesFolder, "*.json").Select(Read<StoredGame>).OfType<StoredGame>().OrderByDescending(stored => stored.SavedAt)]
            : [];
    }

    public StoredGame? ReadGame(string name) => Read<StoredGame>(GameFile(name));

    public void WriteGame(StoredGame stored)
    {
        ClearWay(GamesFolder);
        AtomicFile.Write(GameFile(stored.Game.FileName), JsonSerializer.SerializeToUtf8Bytes(stored, DeviceJson.Default.StoredGame));
    }

    public void DeleteGame(string name) => File.Delete(GameFile(name));

    /// <summary>Where the damaged files that were set aside since the last call now lie.</summary>
    public List<string> TakeSetAside()
    {
        List<string> taken = [.. setAside];
        setAside.Clear();
        return taken;
    }

    // A damaged file is set aside, so that it is neither used nor overwritten.
    private T? Read<T>(string path) where T : class
    {
        try
        {
            return File.Exists(path) || Directory.Exists(path) ? JsonSerializer.Deserialize(SmallFile.Read(path), DeviceJson.Of<T>(Strict)) : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"{path} is damaged and has been set aside: {error.Message}");
            if (DamagedFile.SetAside(path))
            {
                setAside.Add(path + ".damaged");
            }

            return null;
        }
    }

    // A file where the profile's folders belong is set aside like a damaged one, so that the saved games can be kept again.
    private void ClearWay(string folder)
    {
        foreach (var place in new[] { root, folder }.Distinct().Where(File.Exists))
        {
            Log.Warning($"{place} is a file where a folder belongs, and has been set aside.");
            if (DamagedFile.SetAside(place))
            {
                setAside.Add(place + ".damaged");
            }
        }
    }

    private string GameFile(string name) => Path.Combine(GamesFolder, Uri.EscapeDataString(name) + ".json");
}
