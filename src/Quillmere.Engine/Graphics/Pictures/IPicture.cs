using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>Where a sprite's pixels come from.</summary>
internal interface IPicture
{
    /// <summary>Draws the whole picture, margin included, to fill the size. May run on any thread.</summary>
    void Draw(SKCanvas canvas, SKSizeI size);
}
