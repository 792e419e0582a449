using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Tells which pixels a frame would change, by comparing what each camera and the overlays show with what they showed in the last
/// one. A camera that draws into a texture counts a change to it, for those who show the texture.
/// </summary>
internal sealed class FrameWatch(Scenery scenery, WorldDrawer world)
{
    private readonly Dictionary<Camera, ShownList> cameras = [];
    private readonly Dictionary<RenderTexture, int> versions = [];
    private readonly ShownList overlays = new();
    private (SKSizeI Size, int RasterChanges) frame;
    private long count;
    private bool isStale = true;

    /// <summary>The next frame changes every pixel.</summary>
    public void Redraw() => isStale = true;

    /// <summary>How many times what the material's texture shows has changed; nothing of it shows while the material is clear.</summary>
    public int VersionOf(Material? material) =>
        material is { Texture: { } texture, Color.A: > 0 } ? versions.GetValueOrDefault(texture) : 0;

    /// <summary>The pixels that differ from the last frame, rounded out to whole ones on the canvas; empty if none.</summary>
    /// <param name="sorted">The stage's cameras by depth.</param>
    /// <param name="rasterChanges">Counts the pixels that sprites have been given: new ones may show anywhere.</param>
    public SKRectI Compare(List<Camera> sorted, SKSizeI size, int rasterChanges)
    {
        count++;
        var changed = isStale || frame != (size, rasterChanges) ? Shown.Everywhere : SKRect.Empty;
        (isStale, frame) = (false, (size, rasterChanges));
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] is { Enabled: true, TargetTexture: { } texture } camera && !ShownList.IsNothing(Watch(camera, i, size)))
            {
                versions[texture] = versions.GetValueOrDefault(texture) + 1;
            }
        }

        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] is { DrawsToScreen: true } camera)
            {
                changed = ShownList.Join(changed, Watch(camera, i, size));
                foreach (var overlay in camera.Overlays)
                {
                    if (overlay is { IsActiveAndEnabled: true, IsOverlay: true })
                    {
                        changed = ShownList.Join(changed, Watch(overlay, i, size));
                    }
                }
            }
        }

        changed = ShownList.Join(changed, WatchOverlays(size));
        changed = ShownList.Join(changed, ForgetGoneCameras());
        changed = SKRect.Intersect(changed, new SKRect(0, 0, size.Width, size.Height));
        return ShownList.IsNothing(changed) ? SKRectI.Empty : SKRectI.Ceiling(changed, outwards: true);
    }

    private SKRect Watch(Camera camera, int rank, SKSizeI size)
    {
        if (!cameras.TryGetValue(camera, out var list))
        {
            cameras[camera] = list = new ShownList();
        }

        var view = camera.View;
        var matrix = SKMatrix.CreateScale(size.Width / view.Width, -size.Height / view.Height).PreConcat(SKMatrix.CreateTranslation(-view.X, -view.Max.Y));
        var look = new StillLook(camera.TargetTexture, camera.Background, new Vector4(rank, camera.IsOverlay ? 1 : 0, 0, 0), null);
        list.Add(new Shown(camera, matrix, look, default, camera.LayerMask, IsKnown: true, Shown.Everywhere));
        world.Watch(camera, matrix, list, this);
        list.LastCompared = count;
        return list.Compare();
    }

    private SKRect WatchOverlays(SKSizeI size)
    {
        var screen = SKMatrix.CreateScaleTranslation(size.Width / Screen.Size.X, -size.Height / Screen.Size.Y, 0, size.Height);
        foreach (var overlay in scenery.Overlays)
        {
            if (overlay is CanvasStack stack)
            {
                stack.Watch(screen, overlays, this);
            }
            else
            {
                overlays.Add(new Shown(overlay, default, default, default, 0, IsKnown: false, Shown.Everywhere));
            }
        }

        return overlays.Compare();
    }

    private SKRect ForgetGoneCameras()
    {
        var changed = SKRect.Empty;
        foreach (var (camera, list) in cameras)
        {
            if (list.LastCompared != count)
            {
                cameras.Remove(camera);
                changed = Shown.Everywhere;
            }
        }

        return changed;
    }
}
