namespace Quillmere.Device;

/// <summary>
/// Something about this computer keeps the game from starting. The message is for the terminal; where the player can mend it, the game's text
/// that tells them how, and the file or folder that it names.
/// </summary>
public sealed class DeviceException(string message, string? advice = null, string? file = null) : Exception(message)
{
    /// <summary>The key of the game's text that says what is wrong and what the player can do; it names the file as [file].</summary>
    public string? Advice { get; } = advice;

    public string? File { get; } = file;
}
