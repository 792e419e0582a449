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

    private static readonly SKRectI[] NoBoxes = [];
    private static readonly SKSizeI RehearsalSize = new(8, 8);

    private readonly Stage stage;
    private readonly Scenery scenery;
    private readonly RasterCache rasters;
    private readonly WorldDrawer world;
    private readonly CameraTextures textures;
    private readonly Painter painter;
    private readonly List<Camera> cameras = [];
    private readonly FrameWatch watch;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly bool isLive;
    private SKSurface? frame;

    // The parts that the last frame drawn by DrawChanges drew, and whether a sprite in them lacked its final pixels.
    private readonly List<SKRectI> redrawn = [];
    private List<SKRectI> changedParts = [];
    private bool wasUnsettled;
    private IOverlay? hider;
    private SKSurface? rehearsal;
    private (int Hierarchy, int Rasters) rehearsed;
    private (int Hierarchy, int Rasters) hiddenLastFrame;
    private int rehearsedRows;
    private bool drawsWholeBehindHider;
    private object? hiddenBy;
    private bool drawsAll;
    private int preparedHierarchy = -1;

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
        painter.WatchedFrame = -1;
        DrawSorted(canvas, size);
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
        var damage = watch.Compare(cameras, size, rasters.Changes, LetsCreepersWait);
        var wholeBehindHider = drawsWholeBehindHider && hider is not null;
        drawsWholeBehindHider = false;
        if (wholeBehindHider)
        {
            damage.Add(Shown.Everywhere);
        }

        if (wasUnsettled)
        {
            foreach (var part in redrawn)
            {
                damage.Add(part);
            }
        }

        changedParts = damage.PartsWithin(size);
        if (changedParts.Count == 0)
        {
            PrepareNewSprites();
            rasters.Idle();
            return SKRectI.Empty;
        }

        var target = canvas;
        if (!showsOnlyChanges && KeptFrame(canvas, size, out target))
        {
            damage.Add(Shown.Everywhere);
            changedParts = damage.PartsWithin(size);
        }

        var unsettled = rasters.Unsettled;
        painter.WatchedFrame = watch.Count;
        painter.Copier = showsOnlyChanges ? Copier : null;
        // Once the fill that hid all below it changes, as a cover does that begins to fade, it may hide them no longer: the frame starts
        // from the cameras rather than finds that out by drawing all over them.
        DrawSorted(target, size, changedParts, fromCameras: wholeBehindHider || (hider is not null && watch.WatchedOverlayChanged));
        watch.WatchedOverlay = hider is null ? null : hiddenBy;
        painter.Copier = null;
        painter.Layers.EndFrame();
        redrawn.Clear();
        redrawn.AddRange(changedParts);
        wasUnsettled = rasters.Unsettled != unsettled;
        if (!showsOnlyChanges)
        {
            frame!.Draw(canvas, 0, 0, copy);
        }

        var bounds = changedParts[0];
        for (var i = 1; i < changedParts.Count; i++)
        {
            bounds = SKRectI.Union(bounds, changedParts[i]);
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
    public IReadOnlyList<SKRectI> ChangedParts => changedParts;

    /// <summary>The next frame that <see cref="DrawChanges"/> draws is drawn and copied whole, as when the window's contents were lost.</summary>
    public void Redraw() => watch.Redraw();

    /// <param name="parts">
    /// The boxes of pixels to draw, each clipped to alone: a clip made of many boxes costs a mask in every draw, on a GPU and on
    /// the processor alike, and one box a draw outside it very little. The whole canvas if null.
    /// </param>
    /// <param name="fromCameras">The first pass draws the cameras, whatever hid them in the last frame.</param>
    private void DrawSorted(SKCanvas canvas, SKSizeI size, List<SKRectI>? parts = null, bool fromCameras = false)
    {
        painter.Canvas = canvas;
        painter.Parted = (parts is null ? null : canvas, SKRect.Create(size.Width, size.Height));
        painter.Boxes = (IReadOnlyList<SKRectI>?)parts ?? NoBoxes;
        rasters.Density = (float)size.Height / Screen.Height;
        rasters.Gpu = canvas.Context as GRContext;
        rasters.BeginFrame(isLive ? Patience : null);
        if (isLive && hider is not null && !fromCameras)
        {
            RehearseHidden(canvas.Context as GRContext, size);
        }

        drawsAll = fromCameras;
        do
        {
            var lostHider = false;
            painter.Pass++;
            for (var i = 0; i < (parts?.Count ?? 1); i++)
            {
                painter.Box = i;
                canvas.Save();
                if (parts is not null)
                {
                    canvas.ClipRect(parts[i]);
                }

                lostHider |= DrawLayers(size);
                canvas.Restore();
            }

            textures.EndFrame();
            drawsAll = lostHider;
        }
        while (rasters.AwaitMissing() | world.MissedHider() | drawsAll);

        PrepareNewSprites();
        rasters.EndFrame();
    }

    /// <summary>
    /// Draws the cameras that something hides all of, such as a room that has just come under its loading cover, into a few pixels of
    /// their own, as if full size, once what they show has kept still for a frame and the sprites prepared for them have come. Sprites
    /// shown smaller than their pixels take smaller copies of them, and the frame that first showed a room took twice as long as later
    /// ones, making those: they are made behind the cover instead, a row of those pixels a frame, since all at once took one frame of a
    /// room's loading as long as two. It comes first in the frame, so that the pictures of render textures that it draws are those that
    /// the frame shows. Once all its rows are drawn, the next frame draws all that lies under the cover, full size, and the cover over it:
    /// whatever the renderer first meets in such a frame, such as the room's widgets, the GPU's ways of drawing it are made then too,
    /// and not in the first frame that shows it, as a dialog at launch closes.
    /// </summary>
    private void RehearseHidden(GRContext? gpu, SKSizeI size)
    {
        // While a room is being built, its objects and sprites change from one frame to the next.
        var (shown, lastShown) = ((stage.HierarchyVersion, rasters.Changes), hiddenLastFrame);
        hiddenLastFrame = shown;
        if (rasters.IsPreparing || shown != lastShown || shown == rehearsed)
        {
            rehearsedRows = 0;
            return;
        }

        var info = new SKImageInfo(RehearsalSize.Width, RehearsalSize.Height, SKColorType.Rgba8888);
        rehearsal ??= gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (rehearsal is null)
        {
            return;
        }

        var row = rehearsedRows++;
        if (rehearsedRows == RehearsalSize.Height)
        {
            (rehearsed, rehearsedRows, drawsWholeBehindHider) = (shown, 0, true);
        }

        var (canvas, parted, boxes) = (painter.Canvas, painter.Parted, painter.Boxes);
        (painter.Canvas, painter.Parted, painter.Boxes) = (rehearsal.Canvas, (null, SKRect.Create(RehearsalSize.Width, RehearsalSize.Height)), NoBoxes);

        painter.Rehearsal = (rehearsal.Canvas, new SKSize((float)size.Width / RehearsalSize.Width, (float)size.Height / RehearsalSize.Height));
        rehearsal.Canvas.Save();
        rehearsal.Canvas.ClipRect(SKRect.Create(0, row, RehearsalSize.Width, 1));
        rehearsal.Canvas.Clear(SKColors.Black);
        foreach (var camera in cameras)
        {
            if (camera.DrawsToScreen)
            {
                world.Draw(camera, RehearsalSize, painter);
            }
        }

        rehearsal.Canvas.Restore();

        (painter.Canvas, painter.Parted, painter.Boxes, painter.Rehearsal) = (canvas, parted, boxes, default);

        // None of it shows, so no sprite that it lacked is waited for.
        rasters.Overlook();
    }

    /// <summary>Draws the cameras and the overlays, or only the overlays from the one that hid all else in the last frame. Gives whether that one no longer does.</summary>
    private bool DrawLayers(SKSizeI size)
    {
        var first = drawsAll || hider is null ? -1 : scenery.Overlays.IndexOf(hider);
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
        return first >= 0 && hider is null;
    }

    public void Dispose()
    {
        frame?.Dispose();
        rehearsal?.Dispose();
        copy.Dispose();
        painter.Dispose();
        textures.Dispose();
        world.Dispose();
        rasters.Dispose();
    }

    /// <summary>Gives the canvas of the picture kept of the whole frame, and whether it is new and must be drawn all over.</summary>
    private bool KeptFrame(SKCanvas screen, SKSizeI size, out SKCanvas kept)
    {
        var isNew = frame is null || frame.Canvas.DeviceClipBounds.Size != size;
        if (isNew)
        {
            frame?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            frame = screen.Context is GRContext gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        }

        kept = frame!.Canvas;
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
            rasters.ListScene();
            HoldSpritesOf(stage.Roots);
        }
    }

    private static Sprite? SpriteOf(Component component) =>
        component switch { SpriteRenderer shown => shown.Sprite, SpriteMask mask => mask.Sprite, Image image => image.Sprite, _ => null };

    private void HoldSpritesOf(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (SpriteOf(components[j]) is { } sprite)
                {
                    rasters.Hold(sprite);
                }
            }

            HoldSpritesOf(objects[i].Children);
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
        hider = null;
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
                (hider, hiddenBy) = (overlay, painter.HiddenBy);
            }

            if (hider == overlay || painter.HidesDrawn())
            {
                rasters.Overlook();
            }
        }
    }
}
