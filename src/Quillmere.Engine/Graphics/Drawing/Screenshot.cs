using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>Pictures of a stage, taken without a window.</summary>
public static class Screenshot
{
    /// <summary>If the picture's shape is not the screen's, the screen is resized and one step is run, for the layout to follow.</summary>
    public static SKBitmap Take(Stage stage, int width = 1280, int height = 720)
    {
        var screenWidth = stage.ScreenWidth;
        stage.Resize(width, height);
        if (stage.ScreenWidth != screenWidth)
        {
            stage.Step();
        }

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        stage.Get<Darkroom>().Renderer.Draw(canvas, new SKSizeI(width, height));
        return bitmap;
    }

    /// <summary>Takes a picture and writes it as a PNG file, making its folder if need be.</summary>
    public static void Save(Stage stage, string path, int width = 1280, int height = 720)
    {
        using var bitmap = Take(stage, width, height);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Keeps the sprites' pixels from one picture to the next.</summary>
    private sealed class Darkroom : Subsystem, IDisposable
    {
        public SceneRenderer Renderer { get; } = new(Stage.Current);

        public void Dispose() => Renderer.Dispose();
    }
}
