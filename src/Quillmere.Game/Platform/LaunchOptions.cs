namespace Quillmere.Game.Platform;

/// <summary>How the game was started.</summary>
/// <param name="Room">A room to go straight into, past the consent scene and the menu.</param>
/// <param name="Touch">Play with the touch controller in place of the mouse controller.</param>
public sealed record LaunchOptions(string? Room = null, bool Touch = false);
