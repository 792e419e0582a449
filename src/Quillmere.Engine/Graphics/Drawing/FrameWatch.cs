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
    private readonly Damage changed = new();
    private readonly List<ShownList> screenLists = [];
    private bool letsCreepersWait;
    private readonly Dictionary<RenderTexture, Damage> textureChanges = [];
    private (SKSizeI Size, int RasterChanges) frame;
    private long count;
    private bool isStale = true;

    /// <summary>A widget over all cameras whose changes are told apart from the rest's, such as the fill of a cover that hides the room.</summary>
    public object? WatchedOverlay
    {
        get => overlays.Watched;
        set => overlays.Watched = value;
    }

    /// <summary>Whether the last frame compared showed the watched widget otherwise than the one before, or not at all.</summary>
    public bool WatchedOverlayChanged => overlays.WatchedChanged;

    /// <summary>Counts the frames compared.</summary>
    public long Count => count;

    /// <summary>The next frame changes every pixel.</summary>
    public void Redraw() => isStale = true;

    /// <summary>How many times what the material's texture shows has changed; nothing of it shows while the material is clear.</summary>
    public int VersionOf(Material? material) =>
        material is { Texture: { } texture, Color.A: > 0 } ? versions.GetValueOrDefault(texture) : 0;

    /// <summary>The pixels that differ from the last frame, as boxes on the canvas; empty if none. It is made anew by the next call.</summary>
    /// <param name="sorted">The stage's cameras by depth.</param>
    /// <param name="rasterChanges">Counts the pixels that sprites have been given: new ones may show anywhere.</param>
    /// <param name="letsCreepersWait">What creeps on the screen may wait for the next frame's changes, unless it lies in this one's.</param>
    public Damage Compare(List<Camera> sorted, SKSizeI size, int rasterChanges, bool letsCreepersWait = false)
    {
        count++;
        changed.Clear();
        screenLists.Clear();
        this.letsCreepersWait = letsCreepersWait;
        if (isStale || frame != (size, rasterChanges))
        {
            changed.Add(Shown.Everywhere);
        }

        (isStale, frame) = (false, (size, rasterChanges));
        foreach (var damage in textureChanges.Values)
        {
            damage.Clear();
        }

        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] is { Enabled: true, TargetTexture: { } texture } camera && Watch(camera, camera.View, i, size, ChangesOf(texture)))
            {
                versions[texture] = versions.GetValueOrDefault(texture) + 1;
            }
        }

        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i] is { DrawsToScreen: true } camera)
            {
                Watch(camera, camera.View, i, size, changed);
                foreach (var overlay in camera.Overlays)
                {
                    if (overlay is { IsActiveAndEnabled: true, IsOverlay: true })
                    {
                        Watch(overlay, camera.View, i, size, changed);
                    }
                }
            }
        }

        WatchOverlays(size);
        ForgetGoneCameras();
        DrawTouchedCreepers(size);
        return changed;
    }

    /// <summary>
    /// Draws the things that creep where they touch what is drawn anyway, which may then touch others: a box drawn over one would show
    /// it where it is now, beside the rest of it where it was. The others wait.
    /// </summary>
    private void DrawTouchedCreepers(SKSizeI size)
    {
        for (var drew = true; drew;)
        {
            drew = false;
            var parts = changed.PartsWithin(size);
            foreach (var list in screenLists)
            {
                for (var i = list.Waiting - 1; i >= 0; i--)
                {
                    if (list.Touches(i, parts))
                    {
                        list.Draw(i, changed);
                        drew = true;
                    }
                }
            }
        }

        foreach (var list in screenLists)
        {
            list.KeepWaiting();
        }
    }

    /// <summary>
    /// Adds to the damage what changed in the material's texture in this frame, where a renderer shows the texture upright over a box
    /// on the canvas, so that a moving room behind a dialog's blur redraws only its patch. True if it did; false if the renderer must
    /// count any change to the texture as a change to all of it.
    /// </summary>
    /// <param name="shown">The box on the canvas, in pixels, over which the texture is stretched.</param>
    public bool AddTextureChanges(Material material, SKRect shown, ShownList list)
    {
        if (material.Texture is not { } texture || !textureChanges.TryGetValue(texture, out var damage))
        {
            return false;
        }

        var reach = CameraTextures.Reach(texture, material.Blur);
        foreach (var part in damage.PartsWithin(frame.Size))
        {
            // The texture's camera drew as if on a canvas of the frame's size.
            var (left, top) = ((part.Left / (float)frame.Size.Width) - reach.X, (part.Top / (float)frame.Size.Height) - reach.Y);
            var (right, bottom) = ((part.Right / (float)frame.Size.Width) + reach.X, (part.Bottom / (float)frame.Size.Height) + reach.Y);
            list.AddChange(new SKRect(
                shown.Left + (left * shown.Width), shown.Top + (top * shown.Height), shown.Left + (right * shown.Width), shown.Top + (bottom * shown.Height)));
        }

        return true;
    }

    private Damage ChangesOf(RenderTexture texture)
    {
        if (!textureChanges.TryGetValue(texture, out var damage))
        {
            textureChanges[texture] = damage = new Damage();
        }

        return damage;
    }

    /// <param name="view">The camera's own, or that of the camera over which it lies.</param>
    private bool Watch(Camera camera, Rect view, int rank, SKSizeI size, Damage damage)
    {
        if (!cameras.TryGetValue(camera, out var list))
        {
            cameras[camera] = list = new ShownList();
        }

        var matrix = SKMatrix.CreateScale(size.Width / view.Width, -size.Height / view.Height).PreConcat(SKMatrix.CreateTranslation(-view.X, -view.Max.Y));
        var look = new StillLook(camera.TargetTexture, camera.Background, new Vector4(rank, camera.IsOverlay ? 1 : 0, 0, 0), null);
        list.Add(new Shown(camera, matrix, look, default, camera.LayerMask, IsKnown: true, Shown.Everywhere));
        world.Watch(camera, matrix, list, this);
        list.LastCompared = count;

        // Nothing that a camera draws into a texture waits: wherever the texture shows, any change to it is drawn.
        var isOnScreen = damage == changed;
        if (isOnScreen)
        {
            screenLists.Add(list);
        }

        return list.Compare(damage, letsCreepersWait && isOnScreen);
    }

    private void WatchOverlays(SKSizeI size)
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

        overlays.Compare(changed, letsCreepersWait);
        screenLists.Add(overlays);
    }

    private void ForgetGoneCameras()
    {
        foreach (var (camera, list) in cameras)
        {
            if (list.LastCompared != count)
            {
                cameras.Remove(camera);
                changed.Add(Shown.Everywhere);
            }
        }
    }
}
