namespace Quillmere.Game.Platform;

/// <summary>A reminder that the device shows by itself. The indexes pick among the device's icons, pictures (-1 for none) and sounds.</summary>
public sealed record LocalNotification(
    string Name, string Title, string Body, int Id, int IconIndex, int BigImageIndex, int SoundIndex, float Red, float Green, float Blue);
