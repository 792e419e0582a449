namespace Quillmere.Engine.Graphics;

/// <summary>The sorting layers, from back to front: "Default", "ZoomZone0", "ZoomZone1" and so on, "UI".</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    public const string ZoomZone = "ZoomZone";
    public const string UI = "UI";

    /// <exception cref="ContentException">There is no such layer.</exception>
    public static int Rank(string name) => name switch
    {
        Default or "" => 0,
        UI => int.MaxValue,
        _ when name.StartsWith(ZoomZone, StringComparison.Ordinal) && byte.TryParse(name.AsSpan(ZoomZone.Length), out var depth) => 1 + depth,
        _ => throw ContentException.Unknown("sorting layer", name, [Default, ZoomZone + 0, UI]),
    };
}
