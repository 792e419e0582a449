namespace Quillmere.Game.Progression.Downloads;

/// <summary>The download dialog of a player on mobile data.</summary>
public sealed class DownloadOnMobileDataDialog : DownloadDialog;
