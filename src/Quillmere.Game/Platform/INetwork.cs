namespace Quillmere.Game.Platform;

/// <summary>The device's connection to the internet.</summary>
public interface INetwork
{
    Reachability Reachability { get; }
}
