using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Draws what a camera sees: the renderers from back to front, cut by the sprite masks. A camera starts at the renderer that hid all
/// that came before it in the last frame, such as the blurred room behind a dialog; should it no longer, the frame is drawn again.
/// </summary>
internal sealed class WorldDrawer(Scenery scenery) : IDisposable
{
    private readonly List<Entry> sorted = [];
    private readonly List<(Camera Camera, Renderer Renderer)> hiders = [];

    // The renderers that a camera is showing, for each camera being drawn: one may draw another's picture into a texture.
    private readonly List<List<Renderer>> shownLists = [];
    private int depth;
    private readonly Dictionary<Camera, StillPicture> stills = [];
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private bool drawsAll;
    private bool missedHider;

    // Counts the frames, each of which may draw a camera once for each box of pixels that changed.
    private long frame;

    public int StillRenderers => stills.Values.Sum(still => still.Held);

    /// <summary>Puts the renderers in order, once for all the cameras of a frame.</summary>
    public void Sort()
    {
        sorted.Clear();
        foreach (var renderer in scenery.Renderers)
        {
            if (renderer.IsActiveAndEnabled)
            {
                sorted.Add(new Entry(renderer, renderer.DrawRank, renderer.Owner.Position.Z, sorted.Count));
            }
        }

        // Through a comparison made once: without one, a program compiled to native code whole sorts structs through one that it
        // makes anew for each sort.
        sorted.Sort(static (a, b) => a.CompareTo(b));
        frame++;
        for (var i = hiders.Count - 1; i >= 0; i--)
        {
            if (!scenery.Cameras.Contains(hiders[i].Camera))
            {
                hiders.RemoveAt(i);
            }
        }

        foreach (var camera in stills.Keys)
        {
            if (!scenery.Cameras.Contains(camera) && stills.Remove(camera, out var still))
            {
                still.Dispose();
            }
        }

        drawsAll = false;
    }

    /// <summary>Whether the frame must be drawn again, in full, since what had hidden part of it no longer does.</summary>
    public bool MissedHider()
    {
        (drawsAll, missedHider) = (missedHider, false);
        return drawsAll;
    }

    /// <param name="isBottom">
    /// It draws from nothing, as the first camera on the screen or one into a texture does, in a live frame: what keeps still may be
    /// kept as a picture, and where that picture does not replace every pixel the camera starts from black.
    /// </param>
    public void Draw(Camera camera, SKSizeI size, Painter painter, bool isBottom = false)
    {
        DrawThrough(camera, camera.View, size, painter, isBottom);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay is { IsActiveAndEnabled: true, IsOverlay: true } && !camera.IsOverlay)
            {
                DrawThrough(overlay, camera.View, size, painter, isBottom: false);
            }
        }
    }

    /// <summary>Notes what the camera would show, as <see cref="Draw(Camera, SKSizeI, Painter, bool)"/> draws it.</summary>
    /// <param name="view">From the world to the canvas's pixels.</param>
    public void Watch(Camera camera, SKMatrix view, ShownList list, FrameWatch watch)
    {
        var maskArea = MaskArea();
        foreach (var mask in scenery.Masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                var look = new StillLook(mask.Sprite, Color.White, new Vector4(mask.Size, 0, 0), null);
                list.Add(new Shown(mask, view.PreConcat(mask.Owner.LocalToWorld.ToSkia()), look, default, 0, IsKnown: true, view.MapRect(mask.Bounds.ToSkia())));
            }
        }

        foreach (var entry in sorted)
        {
            var renderer = entry.Renderer;
            if (!camera.Sees(renderer.Owner) || (maskArea.IsEmpty && renderer.Mask == MaskInteraction.VisibleInside))
            {
                continue;
            }

            if (renderer is Canvas canvas)
            {
                if (!canvas.IsOverlay)
                {
                    WidgetDrawer.Watch(canvas, view.PreConcat(canvas.Owner.LocalToWorld.ToSkia()), list, watch);
                }

                continue;
            }

            var (look, bounds) = (renderer.FrameLook, renderer.DrawnBounds is { } drawn ? view.MapRect(drawn.ToSkia()) : Shown.Everywhere);
            var (place, pose) = (new Vector4((int)renderer.Mask, 0, 0, 0), renderer.Owner.LocalToWorld.ToSkia());
            var version = watch.VersionOf(renderer.Material);
            if (version != 0 && ShowsTextureUpright(renderer, pose) && watch.AddTextureChanges(renderer.Material!, bounds, list))
            {
                // What changed in the texture is added by itself; the renderer changes only if it comes, goes or fades in or out.
                version = 1;
            }

            list.Add(new Shown(renderer, view.PreConcat(pose), look ?? default, place, version, look is not null, bounds));
        }
    }

    /// <summary>Whether the renderer stretches its material's texture over its bounds, neither turned nor mirrored.</summary>
    private static bool ShowsTextureUpright(Renderer renderer, SKMatrix pose) =>
        renderer is SpriteRenderer { FlipX: false, FlipY: false } sprite && sprite.Sprite is null or { Frame.Margin: 0 }
        && pose is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 };

    public void Dispose()
    {
        keepInside.Dispose();
        keepOutside.Dispose();
        copy.Dispose();
        foreach (var still in stills.Values)
        {
            still.Dispose();
        }
    }

    private static void DrawOne(Renderer renderer, Painter painter)
    {
        var saved = painter.Canvas.Save();
        try
        {
            painter.Canvas.Concat(renderer.Owner.LocalToWorld.ToSkia());
            renderer.Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, renderer);
        }

        painter.Canvas.RestoreToCount(saved);
    }

    /// <param name="view">The camera's own, or that of the camera over which it lies.</param>
    private void DrawThrough(Camera camera, Rect view, SKSizeI size, Painter painter, bool isBottom)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Scale(size.Width / view.Width, -size.Height / view.Height);
        canvas.Translate(-view.X, -view.Max.Y);
        DrawRenderers(camera, size, painter, isBottom);
        canvas.Restore();
    }

    private void DrawRenderers(Camera camera, SKSizeI size, Painter painter, bool isBottom)
    {
        // A rehearsal draws all that a camera sees, and neither draws from nor looks for what hid all of it.
        var (maskArea, outer, outerBy, rehearses) = (MaskArea(), painter.Hidden, painter.HiddenBy, painter.Rehearses);
        var first = drawsAll || rehearses ? 0 : FirstShown(camera);
        if (depth == shownLists.Count)
        {
            shownLists.Add([]);
        }

        var shown = shownLists[depth++];
        shown.Clear();
        for (var i = first; i < sorted.Count; i++)
        {
            var renderer = sorted[i].Renderer;
            if (camera.Sees(renderer.Owner) && !(maskArea.IsEmpty && renderer.Mask == MaskInteraction.VisibleInside))
            {
                shown.Add(renderer);
            }
        }

        Renderer? hider;
        try
        {
            var picture = isBottom ? StillPictureOf(camera) : null;
            var heldHider = picture?.Draw(camera, shown, maskArea, size, painter, this, frame);
            if (isBottom && picture is not { Held: > 0 })
            {
                painter.Canvas.Clear(SKColors.Black);
            }
            if (picture is not { Held: > 0 } && camera.Background.A > 0)
            {
                // The picture of what keeps still holds the background, and replaces every pixel.
                painter.Canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
            }

            var rest = picture is { PatchesAll: true } ? null : DrawShown(shown, picture, StillPicture.Part.Rest, maskArea, size, painter);
            hider = rest ?? heldHider;
            if (picture is { Held: > 0, Patch: { Width: > 0, Height: > 0 } patch })
            {
                // Drawn last and from black, as the camera is, or from what lies below it, the patch covers what the others drew in it.
                var canvas = painter.Canvas;
                canvas.Save();
                canvas.ClipRect(patch.ToSkia());
                if (picture.Below is { } below)
                {
                    if (!picture.CopiesBelow(painter))
                    {
                        canvas.Save();
                        canvas.ResetMatrix();
                        canvas.DrawSurface(below, 0, 0, copy);
                        canvas.Restore();
                    }
                }
                else
                {
                    canvas.Clear(SKColors.Black);
                    if (camera.Background.A > 0)
                    {
                        canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
                    }
                }

                DrawShown(shown, picture, StillPicture.Part.Patch, maskArea, size, painter);
                canvas.Restore();
            }
        }
        finally
        {
            depth--;
        }

        (painter.Hidden, painter.HiddenBy) = (outer, outerBy);
        if (rehearses)
        {
            return;
        }

        missedHider |= hider is null && first > 0;
        if (HiderOf(camera) is var place and >= 0)
        {
            hiders.RemoveAt(place);
        }

        if (hider is not null)
        {
            hiders.Add((camera, hider));
        }
    }

    /// <summary>
    /// Draws those of the renderers that a camera shows that a pass over a picture of what keeps still draws, and gives the last of
    /// them that hid all before it. Neighbours that are masked alike share one layer, since a layer is costly.
    /// </summary>
    internal Renderer? DrawShown(List<Renderer> shown, StillPicture? picture, StillPicture.Part part, SKRect maskArea, SKSizeI size, Painter painter)
    {
        var (open, hider) = (MaskInteraction.None, (Renderer?)null);
        for (var i = 0; i < shown.Count; i++)
        {
            var renderer = shown[i];
            if (!StillPicture.Draws(picture, part, i, renderer))
            {
                continue;
            }

            var wanted = maskArea.IsEmpty ? MaskInteraction.None : renderer.Mask;
            if (wanted != open)
            {
                CloseLayer(open, painter);
                OpenLayer(open = wanted, maskArea, painter);
            }

            (painter.Hidden, painter.HiddenBy) = (SKRect.Empty, null);
            DrawOne(renderer, painter);
            if (painter.HidesAll(size))
            {
                hider = renderer;
            }

            if (hider == renderer || painter.HidesDrawn())
            {
                painter.Rasters.Overlook();
            }
        }

        CloseLayer(open, painter);
        return hider;
    }

    /// <summary>Where the renderer that hid the rest in the camera's last frame is in the order, or 0.</summary>
    private int FirstShown(Camera camera)
    {
        if (HiderOf(camera) is var place and >= 0)
        {
            for (var i = 0; i < sorted.Count; i++)
            {
                if (sorted[i].Renderer == hiders[place].Renderer)
                {
                    return i;
                }
            }
        }

        return 0;
    }

    private StillPicture StillPictureOf(Camera camera)
    {
        if (!stills.TryGetValue(camera, out var still))
        {
            stills[camera] = still = new StillPicture();
        }

        return still;
    }

    private int HiderOf(Camera camera)
    {
        for (var i = 0; i < hiders.Count; i++)
        {
            if (hiders[i].Camera == camera)
            {
                return i;
            }
        }

        return -1;
    }

    private SKRect MaskArea()
    {
        var area = SKRect.Empty;
        foreach (var mask in scenery.Masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                area = area.IsEmpty ? mask.Bounds.ToSkia() : SKRect.Union(area, mask.Bounds.ToSkia());
            }
        }

        return area;
    }

    private static void OpenLayer(MaskInteraction interaction, SKRect maskArea, Painter painter)
    {
        if (interaction != MaskInteraction.None)
        {
            var canvas = painter.Canvas;
            painter.OpenLayers++;
            canvas.Save();
            if (interaction == MaskInteraction.VisibleInside)
            {
                canvas.ClipRect(maskArea);
            }

            canvas.SaveLayer();
        }
    }

    private void CloseLayer(MaskInteraction interaction, Painter painter)
    {
        if (interaction == MaskInteraction.None)
        {
            return;
        }

        var saved = painter.Canvas.SaveLayer(interaction == MaskInteraction.VisibleInside ? keepInside : keepOutside);
        foreach (var mask in scenery.Masks)
        {
            if (mask.IsActiveAndEnabled)
            {
                DrawOne(mask, painter);
            }
        }

        // Closes the masks' layer, the renderers' layer and the clip.
        painter.Canvas.RestoreToCount(saved - 2);
        painter.OpenLayers--;
    }

    private readonly record struct Entry(Renderer Renderer, long Rank, float Z, int Index) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank) : Z != other.Z ? other.Z.CompareTo(Z) : Index - other.Index;
    }
}
