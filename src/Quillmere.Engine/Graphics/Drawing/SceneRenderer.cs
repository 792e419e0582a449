using Quillmere.Engine.Graphics.Pictures;
using Quillmere.Engine.Widgets;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Draws a stage on a canvas, in a window or in memory alike: its cameras by depth, then its overlays. A frame starts at the overlay
/// that hid all below it in the last frame, such as the blurred room behind a dialog; should it no longer, the frame is drawn again.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // A live renderer keeps all the sprites of the room in play, and so many more: the frames of an animation that aren't showing,
    // those of a dialog just closed, and the last few of a room left behind.
    private const long LiveRasterBudget = 8L << 20;

    // One that makes still pictures holds no scene: about the sprites of one room.
    private const long StillRasterBudget = 32L << 20;

    // How long a frame in a window waits for missing pixels, before it goes on without them.
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(12);

    private readonly Stage stage;
    private readonly Scenery scenery;
    private readonly RasterCache rasters;
    private readonly WorldDrawer world;
    private readonly CameraTextures textures;
    private readonly Painter painter;
    private readonly HiddenRehearsal rehearsal;
    private readonly List<Camera> cameras = [];
    private readonly FrameWatch watch;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly bool isLive;
    private readonly LastFrame last = new();
    private SKSurface? kept;
    private int preparedHierarchy = -1;

    /// <summary>What a frame leaves to the next.</summary>
    private sealed class LastFrame
    {
        /// <summary>The overlay that hid all below it, such as the blurred room behind a dialog, and what in it did; null if none did.</summary>
        public (IOverlay? Overlay, object? By) Hider;

        /// <summary>The parts that the last frame drawn by <see cref="DrawChanges"/> changed.</summary>
        public List<SKRectI> Changed = [];

        /// <summary>The parts that it drew, and whether a sprite in them lacked its final pixels: those are drawn again.</summary>
        public List<SKRectI> Drawn = [];

        public bool WasUnsettled;
    }

    /// <param name="isLive">
    /// Frames follow one another: sprites are prepared before they show, and sharpened without holding a frame up. A frame waits only
    /// briefly for a sprite that has no pixels yet: a large one first shows as a coarse draft, and one that is later still shows in a later frame.
    /// </param>
    /// <param name="rasterBudget">How many bytes of sprites are kept, beyond what one frame needs and those that the scene holds.</param>
    public SceneRenderer(Stage stage, bool isLive = false, long? rasterBudget = null)
    {
        (this.stage, this.isLive) = (stage, isLive);
        scenery = stage.Get<Scenery>();
        rasters = new RasterCache(rasterBudget ?? (isLive ? LiveRasterBudget : StillRasterBudget)) { SharpensLater = isLive };
        world = new WorldDrawer(scenery);
        textures = new CameraTextures(scenery, world, isLive);
        painter = new Painter(rasters, textures);
        rehearsal = new HiddenRehearsal(stage, rasters, world);
        watch = new FrameWatch(scenery, world);
    }

    /// <summary>
    /// Copies pictures onto the canvas as they are, where the canvas given to <see cref="DrawChanges"/> can, with what it shows only
    /// what changed: what keeps still under something that moves is then copied in rather than drawn.
    /// </summary>
    public IScreenCopier? Copier { get; set; }

    /// <summary>The memory that the sprites' pixels take.</summary>
    public long RasterBytes => rasters.Bytes;

    /// <summary>How many renderers the last frame copied from its pictures of what kept still, rather than drew.</summary>
    public int StillRenderers => world.StillRenderers;

    /// <summary>Loads the SVG and text libraries on other threads, while the program has other things to start.</summary>
    public static void WarmUp()
    {
        Task.Run(SvgPicture.WarmUp);
        Task.Run(TextLayout.WarmUp);
    }

    /// <summary>Draws a whole frame. Unless it is live, no sprite is ever missing from it: those without pixels yet are waited for.</summary>
    public void Draw(SKCanvas canvas, SKSizeI size)
    {
        world.Sort();
        SortCameras();
        DrawSorted(new PaintFrame(canvas, SKRect.Create(size.Width, size.Height)), size);
    }

    /// <summary>
    /// Draws only what changed since the last frame, and gives the box around it: empty, and the canvas left alone, if nothing did.
    /// Sprites that a frame lacked are drawn again until their pixels have come.
    /// </summary>
    /// <param name="showsOnlyChanges">
    /// Only the parts that changed will be shown, over the last frame, as by a window that shows parts or a bitmap that keeps its pixels:
    /// those parts alone are drawn on the canvas. Otherwise a picture of the whole frame is kept, and copied onto the canvas.
    /// </param>
    public SKRectI DrawChanges(SKCanvas canvas, SKSizeI size, bool showsOnlyChanges)
    {
        world.Sort();
        SortCameras();
        var wholeBehindHider = rehearsal.TakeFinished() && last.Hider.Overlay is not null;
        var damage = Changes(size, wholeBehindHider);
        last.Changed = damage.PartsWithin(size);
        if (last.Changed.Count == 0)
        {
            PrepareNewSprites();
            rasters.Idle();
            return SKRectI.Empty;
        }

        var target = canvas;
        if (!showsOnlyChanges && KeptFrame(canvas, size, out target))
        {
            damage.Add(Shown.Everywhere);
            last.Changed = damage.PartsWithin(size);
        }

        DrawChangedParts(target, size, showsOnlyChanges ? Copier : null, wholeBehindHider);
        if (!showsOnlyChanges)
        {
            kept!.Draw(canvas, 0, 0, copy);
        }

        return Bounds(last.Changed);
    }

    /// <summary>What changed since the last frame, with what the last one drew unsettled, and all if the room under a cover is to be drawn whole.</summary>
    private Damage Changes(SKSizeI size, bool wholeBehindHider)
    {
        var damage = watch.Compare(cameras, size, rasters.Changes, LetsCreepersWait);
        if (wholeBehindHider)
        {
            damage.Add(Shown.Everywhere);
        }

        if (last.WasUnsettled)
        {
            foreach (var part in last.Drawn)
            {
                damage.Add(part);
            }
        }

        return damage;
    }

    private void DrawChangedParts(SKCanvas target, SKSizeI size, IScreenCopier? copier, bool wholeBehindHider)
    {
        var unsettled = rasters.Unsettled;
        var frame = new PaintFrame(target, SKRect.Create(size.Width, size.Height)) { Boxes = last.Changed, Copier = copier, WatchedFrame = watch.Count };

        // Once the fill that hid all below it changes, as a cover does that begins to fade, it may hide them no longer: the frame starts
        // from the cameras rather than finds that out by drawing all over them.
        DrawSorted(frame, size, fromCameras: wholeBehindHider || (last.Hider.Overlay is not null && watch.WatchedOverlayChanged), wholeBehindHider);
        watch.WatchedOverlay = last.Hider.Overlay is null ? null : last.Hider.By;
        painter.Layers.EndFrame();
        last.Drawn.Clear();
        last.Drawn.AddRange(last.Changed);
        last.WasUnsettled = rasters.Unsettled != unsettled;
    }

    private static SKRectI Bounds(List<SKRectI> parts)
    {
        var bounds = parts[0];
        for (var i = 1; i < parts.Count; i++)
        {
            bounds = SKRectI.Union(bounds, parts[i]);
        }

        return bounds;
    }

    /// <summary>
    /// What only creeps, such as a basket swaying on its hook, moving less than half a pixel since it was last drawn, may wait for the
    /// next frame that <see cref="DrawChanges"/> draws, unless this one draws where it is: drawn between pixels, it looks as smooth with
    /// half the frames. Nothing waits two frames in a row.
    /// </summary>
    public bool LetsCreepersWait { get; set; }

    /// <summary>The parts that the last frame drawn by <see cref="DrawChanges"/> changed, each a box of pixels on the canvas; none if it drew nothing.</summary>
    public IReadOnlyList<SKRectI> ChangedParts => last.Changed;

    /// <summary>The next frame that <see cref="DrawChanges"/> draws is drawn and copied whole, as when the window's contents were lost.</summary>
    public void Redraw() => watch.Redraw();

    /// <summary>
    /// Draws the frame's boxes, each clipped to alone (a clip of many boxes costs a mask in every draw, on a GPU and on the processor
    /// alike), or the whole canvas if it has none; and again, until no sprite that it waits for is missing and nothing that hid all is lost.
    /// </summary>
    /// <param name="fromCameras">The first pass draws the cameras, whatever hid them in the last frame.</param>
    /// <param name="wholeBehindHider">The frame draws the whole room under a cover that hides it.</param>
    private void DrawSorted(PaintFrame frame, SKSizeI size, bool fromCameras = false, bool wholeBehindHider = false)
    {
        painter.Begin(frame);
        rasters.Density = (float)size.Height / Screen.Height;
        rasters.Gpu = frame.Canvas.Context as GRContext;
        rasters.IsHidden = isLive && last.Hider.Overlay is not null;
        rasters.BeginFrame(isLive ? Patience : null);
        if (isLive && last.Hider.Overlay is not null && !fromCameras)
        {
            rehearsal.DrawRow(painter, frame, cameras, size);
        }
        else if (wholeBehindHider)
        {
            rehearsal.DrawLinesOnce(painter);
        }

        var drawsAll = fromCameras;
        while (true)
        {
            var lostHider = DrawPass(frame, size, drawsAll);
            textures.EndFrame();

            // Each is asked after every pass, as asking also resets what it watched.
            var waited = rasters.AwaitMissing();
            var missedHider = world.MissedHider();
            if (!waited && !missedHider && !lostHider)
            {
                break;
            }

            drawsAll = lostHider;
        }

        PrepareNewSprites();
        rasters.EndFrame();
    }

    /// <summary>One pass over the frame's boxes. Gives whether the overlay that hid all in the last frame no longer does.</summary>
    private bool DrawPass(PaintFrame frame, SKSizeI size, bool drawsAll)
    {
        var lostHider = false;
        painter.BeginPass();
        for (var i = 0; i < Math.Max(frame.Boxes.Count, 1); i++)
        {
            painter.BeginBox(i);
            frame.Canvas.Save();
            if (frame.Boxes.Count > 0)
            {
                frame.Canvas.ClipRect(frame.Boxes[i]);
            }

            lostHider |= DrawLayers(size, drawsAll);
            frame.Canvas.Restore();
        }

        return lostHider;
    }

    /// <summary>Draws the cameras and the overlays, or only the overlays from the one that hid all else in the last frame. Gives whether that one no longer does.</summary>
    private bool DrawLayers(SKSizeI size, bool drawsAll)
    {
        var first = drawsAll || last.Hider.Overlay is not { } hider ? -1 : scenery.Overlays.IndexOf(hider);
        if (first >= 0 || !isLive || !HasScreenCamera())
        {
            // In a live frame the bottom camera starts from black itself, where its picture of what keeps still leaves a gap.
            painter.Canvas.Clear(SKColors.Black);
        }

        if (first < 0)
        {
            DrawCameras(size);
        }

        DrawOverlays(size, Math.Max(first, 0));
        return first >= 0 && last.Hider.Overlay is null;
    }

    public void Dispose()
    {
        kept?.Dispose();
        rehearsal.Dispose();
        copy.Dispose();
        painter.Dispose();
        textures.Dispose();
        world.Dispose();
        rasters.Dispose();
    }

    /// <summary>Gives the canvas of the picture kept of the whole frame, and whether it is new and must be drawn all over.</summary>
    private bool KeptFrame(SKCanvas screen, SKSizeI size, out SKCanvas canvas)
    {
        var isNew = kept is null || kept.Canvas.DeviceClipBounds.Size != size;
        if (isNew)
        {
            kept?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            kept = screen.Context is GRContext gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        }

        canvas = kept!.Canvas;
        return isNew;
    }

    // Sprites loaded for the first time, and those of renderers new to the scene whose pixels were let go, such as the props that a
    // room shares with one left long ago: all are made before they show, behind a loading cover if there is one.
    private void PrepareNewSprites()
    {
        while (isLive && scenery.NewSprites.TryDequeue(out var sprite))
        {
            rasters.Prepare(sprite);
        }

        if (isLive && preparedHierarchy != stage.HierarchyVersion)
        {
            preparedHierarchy = stage.HierarchyVersion;
            foreach (var renderer in scenery.Renderers)
            {
                if (SpriteOf(renderer) is { } sprite)
                {
                    rasters.Prepare(sprite);
                }
            }

            // The scene's own sprites stay, on or off, and while a loading cover hides them, so that no frame waits for them when they show.
            // Those of what is off whose pixels were let go, such as a close-up's content that a room left long ago also showed, are made
            // again: the close-up would otherwise wait for them in the frame in which it opens.
            rasters.ListScene();
            PrepareAndHoldSpritesOf(stage.Roots);
        }
    }

    private static Sprite? SpriteOf(Component component) =>
        component switch { SpriteRenderer shown => shown.Sprite, SpriteMask mask => mask.Sprite, Image image => image.Sprite, _ => null };

    private void PrepareAndHoldSpritesOf(IReadOnlyList<SceneObject> objects, bool isOff = false)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var isObjectOff = isOff || !objects[i].ActiveSelf;
            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (SpriteOf(components[j]) is { } sprite)
                {
                    rasters.Prepare(sprite);
                    rasters.Hold(sprite, showsSmall: isObjectOff);
                }
            }

            PrepareAndHoldSpritesOf(objects[i].Children, isObjectOff);
        }
    }

    private void SortCameras()
    {
        cameras.Clear();
        foreach (var camera in scenery.Cameras)
        {
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
            {
                place--;
            }

            cameras.Insert(place, camera);
        }
    }

    private bool HasScreenCamera()
    {
        foreach (var camera in cameras)
        {
            if (camera.DrawsToScreen)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawCameras(SKSizeI size)
    {
        var isBottom = isLive;
        foreach (var camera in cameras)
        {
            if (camera.DrawsToScreen)
            {
                world.Draw(camera, size, painter, isBottom);
                isBottom = false;
            }
        }
    }

    private void DrawOverlays(SKSizeI size, int first)
    {
        last.Hider = (null, null);
        for (var i = first; i < scenery.Overlays.Count; i++)
        {
            var overlay = scenery.Overlays[i];
            (painter.Hidden, painter.HiddenBy) = (SKRect.Empty, null);
            var saved = painter.Canvas.Save();
            painter.Canvas.Concat(SKMatrix.CreateScaleTranslation(size.Width / Screen.Size.X, -size.Height / Screen.Size.Y, 0, size.Height));
            try
            {
                overlay.Draw(painter);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, overlay);
            }

            painter.Canvas.RestoreToCount(saved);
            if (painter.HidesAll(size))
            {
                last.Hider = (overlay, painter.HiddenBy);
            }

            if (last.Hider.Overlay == overlay || painter.HidesDrawn())
            {
                rasters.Overlook();
            }
        }
    }
}
