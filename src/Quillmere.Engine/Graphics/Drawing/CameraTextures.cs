using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// The pixels behind the render textures that are being shown. One is drawn when first asked for in a frame, and freed when it no
/// longer is.
/// </summary>
/// <param name="isLive">Frames follow one another, so that what keeps still may be kept from one to the next.</param>
internal sealed class CameraTextures(Scenery scenery, WorldDrawer world, bool isLive) : IDisposable
{
    // A blur is drawn small, halved this many times and doubled back. That needs no shader of its own, and few pixels.
    private const int Halvings = 2;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly List<Target> targets = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private bool isRendering;

    /// <summary>The texture as it is now; null if no camera draws into it, and for the cameras of textures themselves.</summary>
    public (SKSurface Surface, SKSizeI Size)? Render(RenderTexture texture, float blur, Painter painter)
    {
        if (isRendering || CameraOf(texture) is not { } camera)
        {
            return null;
        }

        var target = TargetFor(texture, blur, painter.Canvas);
        if (!target.IsDrawn)
        {
            var screen = painter.Canvas;
            (isRendering, painter.Canvas, painter.Blurs) = (true, target.Levels[0].Canvas, blur > 0);
            if (!isLive)
            {
                painter.Canvas.Clear(SKColors.Black);
            }

            world.Draw(camera, target.Size, painter, isBottom: isLive);
            Blur(target.Levels);
            (isRendering, painter.Canvas, painter.Blurs, target.IsDrawn) = (false, screen, false, true);
        }

        return (target.Levels[0], target.Size);
    }

    public void EndFrame()
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].IsDrawn)
            {
                targets[i].IsDrawn = false;
            }
            else
            {
                targets[i].Dispose();
                targets.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        targets.ForEach(target => target.Dispose());
        copy.Dispose();
    }

    /// <summary>
    /// How far a change to a pixel of what the texture's camera sees may reach in the texture as shown, as a share of its width and
    /// height: a blur spreads it over about two pixels of its smallest level, and the texture's pixels are smoothed where drawn.
    /// </summary>
    public static Vector2 Reach(RenderTexture texture, float blur)
    {
        const float SmallestPixels = 3;
        var size = SizeOf(texture, blur);
        return blur <= 0
            ? new Vector2(2f / size.Width, 2f / size.Height)
            : new Vector2(SmallestPixels / Math.Max(1, size.Width >> Halvings), SmallestPixels / Math.Max(1, size.Height >> Halvings));
    }

    private static SKSizeI SizeOf(RenderTexture texture, float blur)
    {
        var (width, height) = (Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        if (blur <= 0)
        {
            return new SKSizeI(width, height);
        }

        // A pixel of the smallest level is as large as the blur.
        var rows = (int)Math.Clamp(Screen.Height / blur, 1, Math.Max(1, height >> Halvings));
        return new SKSizeI(Math.Max(1, rows * width / height) << Halvings, rows << Halvings);
    }

    private Camera? CameraOf(RenderTexture texture)
    {
        foreach (var camera in scenery.Cameras)
        {
            if (camera.Enabled && camera.TargetTexture == texture)
            {
                return camera;
            }
        }

        return null;
    }

    private Target TargetFor(RenderTexture texture, float blur, SKCanvas screen)
    {
        var size = SizeOf(texture, blur);
        foreach (var target in targets)
        {
            if (target.Texture == texture && target.Size == size)
            {
                return target;
            }
        }

        var levels = new SKSurface[blur > 0 ? Halvings + 1 : 1];
        for (var i = 0; i < levels.Length; i++)
        {
            var info = new SKImageInfo(size.Width >> i, size.Height >> i, SKColorType.Rgba8888);
            levels[i] = screen.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        }

        targets.Add(new Target(texture, size, levels));
        return targets[^1];
    }

    private void Blur(SKSurface[] levels)
    {
        for (var i = 1; i < levels.Length; i++)
        {
            Copy(levels[i - 1], levels[i].Canvas, 0.5f);
        }

        for (var i = levels.Length - 1; i > 0; i--)
        {
            Copy(levels[i], levels[i - 1].Canvas, 2);
        }
    }

    private void Copy(SKSurface from, SKCanvas to, float scale)
    {
        to.Save();
        to.Scale(scale);
        from.Draw(to, 0, 0, Linear, copy);
        to.Restore();
    }

    private sealed record Target(RenderTexture Texture, SKSizeI Size, SKSurface[] Levels) : IDisposable
    {
        public bool IsDrawn { get; set; }

        public void Dispose() => Array.ForEach(Levels, level => level.Dispose());
    }
}
