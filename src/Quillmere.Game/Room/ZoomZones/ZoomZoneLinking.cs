namespace Quillmere.Game.Room.ZoomZones;

/// <summary>A trigger of a close-up, with the triggers inside that close-up: the tree along which hints lead the player.</summary>
public sealed record ZoomZoneLinking(ZoomZoneClickObject zzco, List<ZoomZoneLinking> zoomZones)
{
    /// <summary>The triggers from this one down to the first that is sought, depth first; null when there is none.</summary>
    public List<ZoomZoneClickObject>? PathTo(Predicate<ZoomZoneClickObject> isSought) =>
        isSought(zzco) ? [zzco] : FirstPath(zoomZones, isSought) is { } rest ? [zzco, .. rest] : null;

    public static List<ZoomZoneClickObject>? FirstPath(List<ZoomZoneLinking> links, Predicate<ZoomZoneClickObject> isSought) =>
        links.Select(link => link.PathTo(isSought)).FirstOrDefault(path => path is not null);
}
