namespace Quillmere.Game.Platform;

/// <summary>How the device reaches the internet.</summary>
public enum Reachability
{
    None,
    Cellular,
    LocalNetwork,
}
