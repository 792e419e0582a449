using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Copies boxes of a picture onto the screen's canvas as they are. Where the processor draws for the GPU, that moves memory, where
/// drawing the picture would blend every pixel.
/// </summary>
public interface IScreenCopier
{
    /// <summary>A picture of that size, from whose pixels the screen can copy; null if none can be made.</summary>
    ICopiedPicture? Make(SKSizeI size);

    /// <summary>Copies boxes of the picture, in pixels from the top left, to the same place on the screen, over all that was drawn before.</summary>
    void Copy(ICopiedPicture picture, ReadOnlySpan<SKRectI> boxes);
}

/// <summary>A picture that an <see cref="IScreenCopier"/> made. Disposing it lets go of its surface and its pixels.</summary>
public interface ICopiedPicture : IDisposable
{
    SKSurface Surface { get; }
}
