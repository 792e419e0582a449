using Quillmere.Game.Platform;

namespace Quillmere.Device;

/// <summary>Every service lives on this computer, so the connection works unless it is told not to.</summary>
public sealed class DesktopNetwork : INetwork
{
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;
}
