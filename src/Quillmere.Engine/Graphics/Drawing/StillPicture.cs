using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// What a camera drew of the renderers that kept still, such as a room's walls and furniture, kept as one picture. A frame copies it
/// and draws only the others: the pixels of every layer that it holds are drawn once instead of in every frame. A renderer goes in once
/// it has kept still for a while, and the picture is made anew, a band of the screen a frame, as soon as what it should hold changes.
/// Where one that stays out lies under one that went in, such as a swinging lamp under the room's shading, that patch of the frame is
/// drawn in full.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    // Frames for which a renderer must keep still before it goes in; something that moves now and then soon moves again.
    private const int StillFrames = 10;

    // Copying the picture costs a screen of pixels that need no blending, so it must save more than that.
    private const float LeastScreensSaved = 1.1f;

    // Pixels of the screen by which a sprite drawn from a larger raster, through its smaller copies, may smear beyond its painted cells.
    private const float SmoothingReach = 4;

    // A patch is drawn on top of the picture, so one larger than this costs more than the picture saves.
    private const float MostScreensPatched = 0.5f;

    // The picture is made a band of the screen a frame: made all at once, it took one frame as long as three or four.
    private const int Bands = 4;

    // Frames in a row that hold nothing before the pixels are let go. A close-up that grows over the room or shrinks away takes fewer,
    // and two screens of fresh pixels took its last frame 6 ms to make.
    private const int FramesBeforeLettingGo = 60;

    private readonly List<Entry> entries = [];
    private readonly List<(Rect Bounds, Renderer Renderer)> held = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly List<SKRectI> copies = [];
    private SKSurface? surface;
    private SKSurface? below;
    private ICopiedPicture? copiedBelow;
    private long copiedPass = -1;
    private ulong copiedBoxes;
    private int madeStart;
    private int bandsMade = -1;
    private int framesHeldNothing;
    private long watchedFrame = -1;
    private Rect lastFound;
    private Scene scene;
    private Renderer? heldHider;

    /// <summary>How many renderers the picture holds.</summary>
    public int Held { get; private set; }

    /// <summary>The part of the frame, in the world, that is drawn in full over the picture; empty if none.</summary>
    public Rect Patch { get; private set; }

    /// <summary>
    /// The place among those being shown of the first renderer that the patch draws and the picture does not hold. A second picture
    /// holds those before it, so that the patch starts from there; none if null.
    /// </summary>
    public int PatchStart { get; private set; }

    /// <summary>
    /// What the renderers that the picture holds before the place where the patch started when it was made drew; null if the patch
    /// starts from black, as it must when something left out now comes before that place.
    /// </summary>
    public SKSurface? Below => Held > 0 && madeStart > 0 && PatchStart >= madeStart ? below : null;

    /// <summary>Whether the picture holds the renderer at that place among those being shown.</summary>
    public bool Holds(int place) => Held > 0 && place < entries.Count && entries[place].IsHeld;

    /// <summary>Whether the renderer at that place among those being shown draws in the patch.</summary>
    public bool Patches(int place, Renderer renderer) =>
        Held > 0 && place < entries.Count && (Below is null || place >= madeStart) && (renderer.DrawnBounds is not { } bounds || bounds.Overlaps(Patch));

    /// <summary>
    /// Watches the renderers about to be shown, in order, and copies the picture of those that kept still, making it anew if need be.
    /// Those that it holds are not to be drawn again. Gives the last of them that hid all before it. A frame that draws the camera
    /// again, in another box of pixels, watches nothing anew.
    /// </summary>
    public Renderer? Draw(Camera camera, List<Renderer> shown, SKRect maskArea, SKSizeI size, Painter painter, WorldDrawer drawer, long frame)
    {
        var rasters = painter.Rasters;
        var now = new Scene(camera, camera.View, size, camera.Background, rasters.Changes);
        if (now != scene)
        {
            (scene, Held, bandsMade) = (now, 0, -1);
            entries.Clear();
        }

        if (frame != watchedFrame)
        {
            watchedFrame = frame;
            Choose(camera, shown, maskArea, size, painter, drawer);
        }

        if (Held == 0)
        {
            PatchesAll = false;
            return null;
        }

        foreach (var entry in entries)
        {
            if (entry is { IsHeld: true, Look.Picture: Sprite sprite })
            {
                rasters.Keep(sprite);
            }
        }

        var canvas = painter.Canvas;
        PatchesAll = IsInPatch(canvas);
        if (!PatchesAll)
        {
            canvas.Save();
            canvas.ResetMatrix();
            surface!.Draw(canvas, 0, 0, default, copy);
            canvas.Restore();
        }

        return heldHider;
    }

    /// <summary>Whether the patch covers every pixel that the canvas draws now, so that nothing else need be drawn below it.</summary>
    public bool PatchesAll { get; private set; }

    private bool IsInPatch(SKCanvas canvas)
    {
        if (Patch is not { Width: > 0, Height: > 0 } patch)
        {
            return false;
        }

        // The patch's clip takes in the pixels whose centres lie inside it.
        var (inside, drawn) = (canvas.TotalMatrix.MapRect(patch.ToSkia()), canvas.DeviceClipBounds);
        return inside.Left <= drawn.Left && inside.Top <= drawn.Top && inside.Right >= drawn.Right && inside.Bottom >= drawn.Bottom;
    }

    /// <summary>Chooses what the picture holds, and begins to make it anew if that changed, or goes on making it.</summary>
    private void Choose(Camera camera, List<Renderer> shown, SKRect maskArea, SKSizeI size, Painter painter, WorldDrawer drawer)
    {
        var (count, screens, isHeld) = Watch(camera, shown, maskArea, size);
        if (Cover(Patch, camera.View) > MostScreensPatched)
        {
            (Held, bandsMade) = (0, -1);
        }
        else if (!isHeld)
        {
            (Held, bandsMade) = (0, count > 0 && screens >= LeastScreensSaved ? 0 : -1);
            madeStart = PatchStart;
        }

        if (bandsMade >= 0)
        {
            MakeBand(shown, count, camera, maskArea, size, painter, drawer);
        }

        if (Held > 0 || bandsMade >= 0)
        {
            framesHeldNothing = 0;
        }
        else if (painter.Rasters.IsHidden || ++framesHeldNothing >= FramesBeforeLettingGo)
        {
            // Two screens of pixels, which a room that has just come under its cover, and makes all its sprites, can do without.
            LetGoOfPixels();
        }
    }

    public void Dispose()
    {
        LetGoOfPixels();
        copy.Dispose();
    }

    private void LetGoOfPixels()
    {
        surface?.Dispose();
        surface = null;
        LetGoOfBelow();
    }

    private void LetGoOfBelow()
    {
        (copiedBelow as IDisposable ?? below)?.Dispose();
        (below, copiedBelow) = (null, null);
    }

    /// <summary>
    /// Where the screen can copy pictures as they are, copies what lies below the patch into the box being drawn, and gives whether it
    /// did. The first box of a pass copies it into every box that lies in the patch, before anything else is drawn: a copy made after
    /// a draw waits for that draw's pixels.
    /// </summary>
    public bool CopiesBelow(Painter painter)
    {
        if (copiedBelow is null || Below is null || painter.Frame.Copier is not { } copier || !painter.IsOnScreen)
        {
            return false;
        }

        if (painter.Box == 0)
        {
            // Unless the first box starts from the copy, something is drawn before it, which the copy would wait for.
            (copiedPass, copiedBoxes) = (painter.Pass, 0);
            var (boxes, patch) = (painter.Frame.Boxes, painter.Canvas.TotalMatrix.MapRect(Patch.ToSkia()));
            if (boxes.Count is 0 or > 64 || !IsInside(boxes[0], patch) || !AreApart(boxes))
            {
                return false;
            }

            copies.Clear();
            for (var i = 0; i < boxes.Count; i++)
            {
                if (IsInside(boxes[i], patch))
                {
                    copies.Add(boxes[i]);
                    copiedBoxes |= 1UL << i;
                }
            }

            copier.Copy(copiedBelow, CollectionsMarshal.AsSpan(copies));
        }

        return copiedPass == painter.Pass && painter.Box < 64 && (copiedBoxes >> painter.Box & 1) != 0;
    }

    private static bool IsInside(SKRectI box, SKRect patch) =>
        patch.Left <= box.Left && patch.Top <= box.Top && patch.Right >= box.Right && patch.Bottom >= box.Bottom;

    private static bool AreApart(IReadOnlyList<SKRectI> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[i].IntersectsWith(boxes[j]))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Where the screen can copy pictures as they are, what lies below the patch is one that it can copy.</summary>
    private void FitBelow(Painter painter, SKSizeI size)
    {
        var copier = painter.IsOnScreen ? painter.Frame.Copier : null;
        if (below is not null && below.Canvas.DeviceClipBounds.Size == size && (copier is null || copiedBelow is not null))
        {
            return;
        }

        LetGoOfBelow();
        copiedBelow = copier?.Make(size);
        below = copiedBelow?.Surface;
    }

    private static float Cover(Rect bounds, Rect view)
    {
        var (min, max) = (Vector2.Max(bounds.Min, view.Min), Vector2.Min(bounds.Max, view.Max));
        return max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) / (view.Width * view.Height) : 0;
    }

    /// <summary>
    /// Notes how long each renderer has looked the same, and chooses those to keep: still for long enough, unmasked, and after nothing
    /// that may draw anywhere. Finds the patch over those left out that lie under one kept. Gives how many are kept, how many screens of
    /// pixels they cover, and whether they are those that the picture holds.
    /// </summary>
    private (int Count, float Screens, bool IsHeld) Watch(Camera camera, List<Renderer> shown, SKRect maskArea, SKSizeI size)
    {
        var (count, screens, isHeld, view) = (0, 0f, true, camera.View);
        var isBlocked = false;
        for (var i = 0; i < shown.Count; i++)
        {
            var renderer = shown[i];
            var look = !maskArea.IsEmpty && renderer.Mask != MaskInteraction.None ? null : renderer.Look;
            var entry = new Entry(renderer, renderer.Owner.LocalToWorld, look ?? default, look is not null);
            if (i == entries.Count)
            {
                entries.Add(entry);
            }
            else if (entries[i].IsLike(entry))
            {
                entry = entries[i] with { Frames = entries[i].Frames + 1 };
            }

            var bounds = renderer.DrawnBounds;
            var keeps = !isBlocked && entry is { CanKeep: true, Frames: >= StillFrames } && bounds is not null;
            isHeld &= keeps == (entries[i].IsHeld && (Held > 0 || bandsMade >= 0));
            entries[i] = entry with { IsHeld = keeps };
            if (keeps)
            {
                count++;
                screens += Cover(bounds!.Value, view);
            }

            // What may draw anywhere may lie under anything after it.
            isBlocked |= bounds is null;
        }

        entries.RemoveRange(shown.Count, entries.Count - shown.Count);
        // What moves changes the pixels where it was as well as where it is: the patch takes in both, so that it holds all that changed.
        var found = FindPatch(shown, new Vector2(view.Width / size.Width, view.Height / size.Height));
        (Patch, lastFound) = (Join(found, lastFound), found);
        PatchStart = FindPatchStart(shown);
        return (count, screens, isHeld && count > 0);
    }

    private static Rect Join(Rect a, Rect b) =>
        a is not { Width: > 0, Height: > 0 } ? b : b is not { Width: > 0, Height: > 0 } ? a : Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>The first of those left out that the patch draws; 0, so that no picture of what lies below is needed, if none is held before it.</summary>
    private int FindPatchStart(List<Renderer> shown)
    {
        if (Patch is not { Width: > 0, Height: > 0 })
        {
            return 0;
        }

        var isHeldBefore = false;
        for (var i = 0; i < shown.Count; i++)
        {
            if (entries[i].IsHeld)
            {
                isHeldBefore = true;
            }
            else if (shown[i].DrawnBounds is not { } bounds || bounds.Overlaps(Patch))
            {
                return isHeldBefore ? i : 0;
            }
        }

        return 0;
    }

    /// <summary>
    /// The upright box around all that is left out of the picture and lies under something in it. Each is taken a pixel wider all round,
    /// for the soft edge of what is turned or lies between pixels: drawn out of order over the picture, it must fall inside the patch.
    /// </summary>
    private Rect FindPatch(List<Renderer> shown, Vector2 pixel)
    {
        held.Clear();
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].DrawnBounds is not { Width: > 0, Height: > 0 } drawn)
            {
                continue;
            }

            var bounds = Rect.FromCenter(drawn.Center, drawn.Size + (2 * pixel));
            if (entries[i].IsHeld)
            {
                held.Add((bounds, shown[i]));
            }
            else if (IsUnderHeld(bounds, Rect.FromCenter(drawn.Center, drawn.Size + (2 * SmoothingReach * pixel))))
            {
                (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Max));
            }
        }

        return min.X <= max.X ? Rect.FromCorners(min, max) : default;
    }

    /// <param name="reach">The bounds, wider by what a raster drawn smaller than it is may smear beyond its painted cells.</param>
    private bool IsUnderHeld(Rect bounds, Rect reach)
    {
        foreach (var (heldBounds, renderer) in held)
        {
            if (heldBounds.Overlaps(bounds) && renderer.MayDrawIn(reach))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Draws the next band of the screen of the renderers chosen to be kept into the picture, which is used once the last band is in.
    /// Should one lack its final pixels, the making is given up, since the pixels that it waits for will come to a sprite that is not drawn.
    /// </summary>
    private void MakeBand(List<Renderer> shown, int count, Camera camera, SKRect maskArea, SKSizeI size, Painter painter, WorldDrawer drawer)
    {
        var band = new SKRectI(0, size.Height * bandsMade / Bands, size.Width, size.Height * (bandsMade + 1) / Bands);
        var canvas = Fit(ref surface, painter.Canvas, size).Canvas;
        var unsettled = painter.Rasters.Unsettled;
        // Its passes draw what the picture holds.
        Held = count;
        if (madeStart > 0)
        {
            FitBelow(painter, size);
            var lower = Draw(ref below, Part.HeldBelow, shown, camera, maskArea, size, band, painter, drawer);
            canvas.Save();
            canvas.ClipRect(band);
            canvas.DrawSurface(below, 0, 0, copy);
            canvas.Restore();
            heldHider = Draw(ref surface, Part.HeldAbove, shown, camera, maskArea, size, band, painter, drawer, isCleared: false) ?? lower;
        }
        else
        {
            heldHider = Draw(ref surface, Part.Held, shown, camera, maskArea, size, band, painter, drawer);
        }

        if (painter.Rasters.Unsettled != unsettled)
        {
            // Watched anew, they go in again once their pixels have kept still too.
            foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
            {
                entry.Frames = 0;
            }

            (Held, bandsMade) = (0, -1);
            return;
        }

        bandsMade = bandsMade + 1 < Bands ? bandsMade + 1 : -1;
        if (bandsMade >= 0)
        {
            Held = 0;
        }
    }

    private static SKSurface Fit(ref SKSurface? picture, SKCanvas screen, SKSizeI size)
    {
        if (picture is null || picture.Canvas.DeviceClipBounds.Size != size)
        {
            picture?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            picture = screen.Context is GRContext gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        }

        return picture;
    }

    /// <summary>
    /// Draws a pass into a band of a picture's pixels, from the camera's background unless it already holds what lies below. Gives the
    /// last that hid all before it.
    /// </summary>
    private Renderer? Draw(
        ref SKSurface? picture, Part part, List<Renderer> shown, Camera camera, SKRect maskArea, SKSizeI size, SKRectI band, Painter painter,
        WorldDrawer drawer, bool isCleared = true)
    {
        var screen = painter.Canvas;
        var canvas = Fit(ref picture, screen, size).Canvas;
        canvas.Save();
        canvas.ClipRect(band);
        if (isCleared)
        {
            canvas.Clear(SKColors.Black);
            if (camera.Background.A > 0)
            {
                canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
            }
        }

        canvas.SetMatrix(screen.TotalMatrix);
        painter.Canvas = canvas;
        try
        {
            return drawer.DrawShown(shown, this, part, maskArea, size, painter);
        }
        finally
        {
            painter.Canvas = screen;
            canvas.Restore();
        }
    }

    /// <summary>Which of the renderers being shown a pass draws.</summary>
    public enum Part
    {
        /// <summary>Those that the picture holds, into it.</summary>
        Held,

        /// <summary>Those that the picture holds before the patch starts, into the picture of what lies below.</summary>
        HeldBelow,

        /// <summary>The others that the picture holds, into it over a copy of what lies below.</summary>
        HeldAbove,

        /// <summary>All that touch the patch, clipped to it.</summary>
        Patch,

        /// <summary>Those that the picture does not hold.</summary>
        Rest,
    }

    /// <summary>Whether a pass draws the renderer at that place among those being shown; with no picture, the rest is all.</summary>
    public static bool Draws(StillPicture? picture, Part part, int place, Renderer renderer) => part switch
    {
        Part.Held => picture?.Holds(place) ?? false,
        Part.HeldBelow => (picture?.Holds(place) ?? false) && place < picture.madeStart,
        Part.HeldAbove => (picture?.Holds(place) ?? false) && place >= picture.madeStart,
        Part.Patch => picture?.Patches(place, renderer) ?? false,
        _ => !(picture?.Holds(place) ?? false),
    };

    /// <summary>What the picture was drawn in; a change to any of it changes all its pixels.</summary>
    private readonly record struct Scene(Camera? Camera, Rect View, SKSizeI Size, Color Background, int Changes);

    private record struct Entry(Renderer Renderer, Matrix4x4 Pose, StillLook Look, bool CanKeep)
    {
        public int Frames { get; set; }

        public bool IsHeld { get; set; }

        public readonly bool IsLike(in Entry other) =>
            Renderer == other.Renderer && CanKeep == other.CanKeep && Pose == other.Pose && Look == other.Look;
    }
}
