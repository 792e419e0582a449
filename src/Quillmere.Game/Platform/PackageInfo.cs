namespace Quillmere.Game.Platform;

/// <summary>The name and version under which the game is installed.</summary>
public sealed record PackageInfo(string Name, int VersionCode, string VersionName);
