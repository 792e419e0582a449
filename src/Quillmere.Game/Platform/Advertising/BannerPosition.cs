namespace Quillmere.Game.Platform.Advertising;

/// <summary>Where on the screen a banner docks.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
