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

    public long Bytes => 4L * Size.Width * Size.Height;

    /// <summary>
    /// Takes the pixels of a new raster image. On a GPU they move into a texture, and the image is disposed.
    /// True if that let go of an older texture.
    /// </summary>
    public bool Replace(SKImage image, GRContext? gpu)
    {
        HasHardEdge = FindHardEdge(image);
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
