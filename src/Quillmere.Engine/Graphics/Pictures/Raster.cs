using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>The pixels held for one sprite, and the sharper ones that may be on their way.</summary>
internal sealed class Raster(Sprite sprite)
{
    private const int EdgeSamples = 32;

    public Sprite Sprite => sprite;

    public SKImage? Image { get; private set; }

    /// <summary>The picture runs along its rectangle's edge, which therefore needs smoothing when it is turned.</summary>
    public bool HasHardEdge { get; private set; }

    public RasterJob? Pending { get; set; }

    /// <summary>A coarse raster that is quicker to make, for a frame that would otherwise go without the sprite.</summary>
    public RasterJob? Draft { get; set; }

    /// <summary>The size last asked for.</summary>
    public SKSizeI Size { get; set; }

    public long LastFrame { get; set; }

    /// <summary>The list of the scene's sprites that last held it.</summary>
    public int Scene { get; set; }

    /// <summary>Whether a frame has drawn it, and so would be out of date when its pixels change.</summary>
    public bool WasShown { get; set; }

    /// <summary>
    /// Whether it may be shown much smaller than its pixels, as a close-up's content is while it grows out of what opens it: on a GPU
    /// its texture then holds its smaller copies too.
    /// </summary>
    public bool ShowsSmall { get; set; }

    /// <summary>Whether its texture holds its smaller copies, which were made for it by the GPU.</summary>
    public bool HasMips { get; private set; }

    /// <summary>The bytes of its pixels, and a third more for the smaller copies.</summary>
    public long Bytes => (HasMips ? 16L : 12L) * Size.Width * Size.Height / 3;

    /// <summary>
    /// Takes the pixels of a new raster image. On a GPU they move into a texture, and the image is disposed.
    /// True if that let go of an older texture.
    /// </summary>
    public bool Replace(SKImage image, GRContext? gpu)
    {
        HasHardEdge = FindHardEdge(image);
        HasMips = false;
        if (gpu is not null && image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        var freesTexture = Image?.IsTextureBacked == true;
        Image?.Dispose();
        Image = image;
        return freesTexture;
    }

    /// <summary>
    /// Gives its texture the smaller copies that a sprite drawn much smaller is sampled from. The GPU makes them, from a copy of the
    /// texture, just as it would for a single frame; they come with the sprite rather than among what the GPU keeps between frames,
    /// which lets go of them when it has no room, and so would make them again in each frame that shows the sprite small.
    /// </summary>
    /// <returns>Whether it has them now. They are drawn in the next frame that draws the sprite with them.</returns>
    public bool MakeMips(GRContext? gpu)
    {
        if (!HasMips && gpu is not null && Image is { IsTextureBacked: true } plain && plain.ToTextureImage(gpu, mipmapped: true, budgeted: false) is { } mipped)
        {
            plain.Dispose();
            (Image, HasMips) = (mipped, true);
        }

        return HasMips;
    }

    /// <summary>Frees the pixels, and gives up the work on their way. True if that let go of a texture.</summary>
    public bool Forget()
    {
        var freesTexture = Image?.IsTextureBacked == true;
        Image?.Dispose();
        Pending?.Abandon();
        Draft?.Abandon();
        (Image, Pending, Draft) = (null, null, null);
        return freesTexture;
    }

    private static bool FindHardEdge(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var (right, bottom) = (image.Width - 1, image.Height - 1);
        return IsPainted(i => (right * i / EdgeSamples, 0)) || IsPainted(i => (right * i / EdgeSamples, bottom))
            || IsPainted(i => (0, bottom * i / EdgeSamples)) || IsPainted(i => (right, bottom * i / EdgeSamples));

        bool IsPainted(Func<int, (int X, int Y)> edge) =>
            Enumerable.Range(0, EdgeSamples).Select(edge).Count(point => pixels.GetPixelAlpha(point.X, point.Y) > 0.1f) > EdgeSamples / 4;
    }
}
