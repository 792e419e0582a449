namespace Quillmere.Game.Progression.Downloads;

/// <summary>The download dialog of a player on WiFi.</summary>
public sealed class DownloadOnWifiDialog : DownloadDialog;
