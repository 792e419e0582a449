namespace Quillmere.Device;

/// <summary>Something about this computer keeps the game from starting. The message is for the player.</summary>
public sealed class DeviceException(string message) : Exception(message);
