/*
 * Stores avatar pictures as PNG files under the data folder's AvatarImages; PathOf turns an unfit
 * id into null, which makes Contains false, Load null and Save do nothing.
 */
namespace Quillmere.Device.Storage;

/// <summary>One PNG file a player in the data folder.</summary>
public sealed class AvatarFiles(DataFolder data) : IAvatarFiles
{
    private const int LongestId = 128;

    public bool Contains(string id) => File.Exists(PathOf(id));

    public Sprite? Load(string id)
    {
        try
        {
            return PathOf(id) is { } path ? Sprite.FromPng(File.ReadAllBytes(path), id) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Save(string id, Sprite picture)
    {
        if (PathOf(id) is { } path)
        {
            // Encoded before the hand-over, so the background operation holds only finished bytes
            // and never touches the sprite.
            var png = picture.ToPng();
            Operation.InBackground(() =>
            {
                AtomicFile.Write(path, png);
                return true;
            });
        }
    }

    /// <summary>
    /// The id becomes a file name: "ab_1" passes, while "../x" gives null for its dots and slash.
    /// </summary>
    private string? PathOf(string id) => id.Length is > 0 and <= LongestId && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
        ? Path.Combine(data.PathOf("AvatarImages"), id + ".png")
        : null;
}
