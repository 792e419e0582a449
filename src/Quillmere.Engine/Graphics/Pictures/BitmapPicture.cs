using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>A picture made of pixels, such as a decoded PNG file.</summary>
internal sealed class BitmapPicture(SKImage image) : IPicture
{
    public void Draw(SKCanvas canvas, SKSizeI size)
    {
        var sampling = size.Width < image.Width
            ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            : new SKSamplingOptions(SKCubicResampler.CatmullRom);
        canvas.DrawImage(image, SKRect.Create(size), sampling);
    }
}
