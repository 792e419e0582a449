using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>The pixels held for one sprite, and the sharper ones that may be on their way.</summary>
internal sealed class Raster(Sprite sprite)
{
    public Sprite Sprite => sprite;

    public SKImage? Image { get; set; }

    /// <summary>Whichever thread asks first does the work.</summary>
    public Lazy<(SKImage? Image, Exception? Error)>? Pending { get; set; }

    /// <summary>The size last asked for.</summary>
    public SKSizeI Size { get; set; }

    public long LastFrame { get; set; }

    public long Bytes => 4L * Size.Width * Size.Height;
}
