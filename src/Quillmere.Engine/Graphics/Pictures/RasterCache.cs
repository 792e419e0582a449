using System.Numerics;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>
/// Turns sprites into pixels on other threads, once, at the largest size they have been shown at, and forgets those not seen for the
/// longest when the memory budget is spent: but never those of the scene, which a frame would otherwise wait for when they show again.
/// </summary>
internal sealed class RasterCache(long budget) : IDisposable
{
    private const int LongestSide = 4096;

    // A sprite is made at the size that it is shown at, which is as sharp as the screen can show it: spare pixels would only cost memory.
    // One that has outgrown the pixels it was shown with is probably still growing, as while the camera zooms in, so it gets a quarter
    // more; one made ahead, and first shown larger, is made at the size shown.
    private const float GrowingSpare = 1.25f;

    // A frame that lacks a large sprite waits only for a draft with a ninth of its pixels, while the sharp one is made behind it.
    private const int DraftPixels = 200_000;
    private const int DraftShrink = 3;

    // The pixels of sprites made ahead, and the sharper ones made behind a frame, go to the GPU a few at a time, as they come, rather than
    // all in the frame that next shows them, such as the first one of a room as its loading cover begins to fade.
    private const long UploadsPerFrame = 4 << 20;

    // The smaller copies of sprites held for what is off are made a megabyte a frame under a cover: the software renderer takes about
    // 2 ms for each, and more held a room's loading frames too long.
    private const long MipsPerFrame = 1 << 20;

    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<Sprite, Raster> rasters = [];
    private readonly Queue<Raster> prepared = [];
    private readonly List<Raster> awaited = [];
    private readonly List<Raster> sharpening = [];
    private readonly Queue<Raster> mipsWanted = [];
    private SKSurface? mipSettler;
    private Task preparing = Task.CompletedTask;
    private long frame;

    // Stamps the sprites that the scene holds, in the list of them that was made last. A new raster's stamp is 0, so a renderer that
    // never lists its scene, as one that makes still pictures, holds none.
    private int scene = 1;
    private DateTime? deadline;
    private bool freedTextures;
    private bool preparedAny;

    /// <summary>Whether a sprite that has outgrown its pixels may show them until sharper ones are ready.</summary>
    public bool SharpensLater { get; init; }

    /// <summary>
    /// Screen pixels to an SVG unit for a sprite of scale 1 in full view. No raster is coarser, so growing from nothing takes just one.
    /// </summary>
    public float Density { get; set; } = 1;

    public long Bytes { get; private set; }

    /// <summary>Whether sprites prepared ahead of being shown are still being made, or moved to the GPU.</summary>
    public bool IsPreparing => prepared.Count > 0;

    /// <summary>Counts the pixels that sprites once drawn have been given, so that what was drawn with their earlier ones can tell it is out of date.</summary>
    public int Changes { get; private set; }

    /// <summary>Counts the sprites drawn without their final pixels: missing, as a draft, or with sharper ones on the way.</summary>
    public int Unsettled { get; private set; }

    /// <summary>
    /// Whether a cover hid all that the frame shows, as while a room loads: the smaller copies that are made ahead are made then, or in
    /// frames that draw nothing once the first is made, since the first holds its frame while the software renderer compiles its way of
    /// drawing them.
    /// </summary>
    public bool IsHidden { get; set; }

    /// <summary>The GPU that draws the frames, if any. Rasters are moved there, so that their pixels are held only once.</summary>
    public GRContext? Gpu { get; set; }

    /// <summary>
    /// The pixels for a sprite shown at the given size. Its image is null while it must be awaited with <see cref="AwaitMissing"/>.
    /// </summary>
    public Raster Get(Sprite sprite, SKSize shown)
    {
        var raster = Find(sprite);
        var wasShown = raster.WasShown;
        raster.WasShown = true;
        CollectFinished(raster);
        var isMissing = raster.Image is null;
        if (raster.Pending is null && IsTooCoarse(raster, shown))
        {
            Order(raster, shown, isGrowing: wasShown);
            if (!isMissing)
            {
                Sharpen(raster);
            }
        }

        if (raster.Pending is not null && (isMissing || !SharpensLater))
        {
            if (isMissing && SharpensLater)
            {
                OrderDraft(raster);
            }

            awaited.Add(raster);
        }

        if (raster.Image is null || raster.Pending is not null || raster.Draft is not null)
        {
            Unsettled++;
        }

        return raster;
    }

    /// <summary>Keeps a sprite's pixels as if it had been drawn in this frame, if it has any.</summary>
    public void Keep(Sprite sprite)
    {
        if (rasters.TryGetValue(sprite, out var raster))
        {
            raster.LastFrame = frame;
        }
    }

    /// <summary>A new list begins of the sprites that the scene holds, given to <see cref="Hold"/>.</summary>
    public void ListScene() => scene++;

    /// <summary>Keeps the pixels that a sprite has, if any, until the scene's next list leaves it out.</summary>
    /// <param name="showsSmall">
    /// It may first show much smaller than its pixels, as what is off may when it comes, such as a close-up's content, which grows out of
    /// what opens it: the GPU makes its smaller copies ahead, a megabyte a frame while a cover hides all or nothing changes, rather than
    /// in the frame that shows it so.
    /// </param>
    public void Hold(Sprite sprite, bool showsSmall = false)
    {
        if (rasters.TryGetValue(sprite, out var raster))
        {
            raster.Scene = scene;
            if (showsSmall && !raster.ShowsSmall)
            {
                raster.ShowsSmall = true;
                WantMips(raster);
            }
        }
    }

    /// <summary>The image of a raster that is drawn much smaller than its pixels, with the smaller copies that the GPU samples it from.</summary>
    public SKImage WithMips(Raster raster)
    {
        raster.ShowsSmall = true;
        var bytes = raster.Bytes;
        raster.MakeMips(Gpu);
        Bytes += raster.Bytes - bytes;
        return raster.Image!;
    }

    /// <summary>
    /// Rasterises a sprite that isn't shown yet, behind the others being prepared, so that it leaves the processor to the game.
    /// </summary>
    public void Prepare(Sprite sprite)
    {
        if (!rasters.ContainsKey(sprite))
        {
            var raster = Find(sprite);
            Order(raster, default, isGrowing: false);
            var job = raster.Pending!;
            preparing = preparing.ContinueWith(_ => job.Run(), TaskScheduler.Default);
            prepared.Enqueue(raster);
            preparedAny = true;
        }
    }

    /// <summary>Starts a frame, which waits for missing pixels for so long at most; for ever if null.</summary>
    public void BeginFrame(TimeSpan? patience) => deadline = patience is { } time ? DateTime.UtcNow + time : null;

    /// <summary>
    /// Waits for the pixels that the frame lacked, as long as its patience lasts. True if some came, and the frame must be drawn again.
    /// </summary>
    public bool AwaitMissing()
    {
        if (awaited.Count == 0)
        {
            return false;
        }

        var came = false;
        awaited.ForEach(raster => (raster.Draft ?? raster.Pending)?.Begin());
        foreach (var raster in awaited)
        {
            // A sprite that is drawn twice is listed twice.
            if ((raster.Draft ?? raster.Pending) is { } job && job.Wait(TimeLeft()))
            {
                CollectFinished(raster);
                came = true;
            }
        }

        // The sharp pixels of a sprite that has a draft are made after all the drafts.
        awaited.ForEach(Sharpen);
        awaited.Clear();
        return came;
    }

    /// <summary>
    /// What the frame has drawn so far is hidden, so the pixels that it lacked are not waited for. They are made all the same, but for
    /// drafts that have not begun. A picture made off-screen waits for every pixel all the same: it has no later frame to show them in.
    /// </summary>
    public void Overlook()
    {
        if (!SharpensLater)
        {
            return;
        }

        foreach (var raster in awaited)
        {
            Sharpen(raster);
            if (raster.Draft is { HasBegun: false })
            {
                raster.Draft = null;
            }
        }

        awaited.Clear();
    }

    /// <summary>
    /// Ends a frame that drew nothing, since nothing had changed: sprites made ahead still go to the GPU, and once the GPU has its way
    /// of drawing smaller copies, those wanted are made, as for the sharper pixels of an open close-up's content before it shrinks away.
    /// </summary>
    public void Idle() => UploadPrepared(idle: true);

    public void EndFrame()
    {
        UploadPrepared(idle: false);
        for (var loose = Bytes > budget ? LooseBytes() : 0; loose > budget && Stalest() is { } sprite;)
        {
            rasters.Remove(sprite, out var raster);
            (Bytes, loose) = (Bytes - raster!.Bytes, loose - raster.Bytes);
            freedTextures |= raster.Forget();
        }

        // The GPU keeps a freed texture as a spare for another of the same size, which hardly ever comes. Clearing them takes a while, so
        // it waits for a frame that prepares no sprite, which a room is hardly ever built in.
        if (preparedAny)
        {
            preparedAny = false;
        }
        else if (freedTextures)
        {
            Gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
            freedTextures = false;
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Forget();
        }

        rasters.Clear();
        prepared.Clear();
        sharpening.Clear();
        mipsWanted.Clear();
        mipSettler?.Dispose();
        Bytes = 0;
    }

    /// <summary>
    /// Takes the pixels that were made ahead, in the order asked for, then the sharper ones that have come, as many as a frame may move
    /// to the GPU.
    /// </summary>
    private void UploadPrepared(bool idle)
    {
        var bytes = 0L;
        while (Gpu is not null && bytes < UploadsPerFrame && prepared.TryPeek(out var raster) && raster.Pending is not { IsDone: false })
        {
            prepared.Dequeue();
            if (raster.Pending is not null)
            {
                CollectFinished(raster);
                bytes += raster.Bytes;
            }
        }

        var makesMips = IsHidden || (idle && mipSettler is not null);
        for (var mips = 0L; Gpu is not null && makesMips && mips < MipsPerFrame && mipsWanted.TryDequeue(out var raster);)
        {
            var before = raster.Bytes;
            if (!raster.HasMips && rasters.GetValueOrDefault(raster.Sprite) == raster && raster.MakeMips(Gpu))
            {
                Bytes += raster.Bytes - before;
                SettleMips(raster);
                mips += raster.Bytes;
            }
        }

        for (var i = 0; i < sharpening.Count; i++)
        {
            var raster = sharpening[i];
            if (raster.Pending is { IsDone: false } || (raster.Pending is not null && (Gpu is null || bytes >= UploadsPerFrame)))
            {
                continue;
            }

            if (raster.Pending is not null)
            {
                CollectFinished(raster);
                bytes += raster.Bytes;
            }

            sharpening.RemoveAt(i--);
        }
    }

    /// <summary>Has the sharper pixels that a sprite is to be given made behind the frames, which take them as they come.</summary>
    private void Sharpen(Raster raster)
    {
        if (raster.Pending is { } job)
        {
            job.BeginInBackground();
            if (!sharpening.Contains(raster))
            {
                sharpening.Add(raster);
            }
        }
    }

    private static bool IsTooCoarse(Raster raster, SKSize shown)
    {
        shown = Sharpest(raster.Sprite, shown);
        return Math.Min(shown.Width, LongestSide) > raster.Size.Width + 1 || Math.Min(shown.Height, LongestSide) > raster.Size.Height + 1
            || raster.Size.IsEmpty;
    }

    /// <summary>The size shown, or as much of it as a soft sprite is ever made with.</summary>
    private static SKSize Sharpest(Sprite sprite, SKSize shown)
    {
        var (most, longer) = (sprite.Frame.Sharpest, Math.Max(shown.Width, shown.Height));
        return most > 0 && longer > most ? new SKSize(shown.Width * most / longer, shown.Height * most / longer) : shown;
    }

    private TimeSpan TimeLeft() => deadline is { } end ? (end - DateTime.UtcNow is { Ticks: > 0 } left ? left : TimeSpan.Zero) : Timeout.InfiniteTimeSpan;

    private static void OrderDraft(Raster raster)
    {
        var size = raster.Size;
        if (raster.Draft is null && size.Width * size.Height > DraftPixels)
        {
            raster.Draft = new RasterJob(raster.Sprite, new SKSizeI(UnevenSide(Math.Max(1, size.Width / DraftShrink)), UnevenSide(Math.Max(1, size.Height / DraftShrink))));
        }
    }

    // A draft is shown only until the sharp raster is there, and not at all if that came first.
    private void CollectFinished(Raster raster)
    {
        if (raster.Pending is { IsDone: true } job)
        {
            raster.Pending = null;
            Take(job, raster, logsError: true);
        }

        if (raster.Draft is { IsDone: true } draft)
        {
            raster.Draft = null;
            if (raster.Image is null)
            {
                Take(draft, raster, logsError: false);
            }
            else
            {
                draft.Image?.Dispose();
            }
        }
    }

    private void Take(RasterJob job, Raster raster, bool logsError)
    {
        if (job.Image is { } image)
        {
            var bytes = raster.Bytes;
            freedTextures |= raster.Replace(image, Gpu);
            Bytes += raster.Bytes - bytes;
            Changes += raster.WasShown ? 1 : 0;
            if (raster.ShowsSmall)
            {
                WantMips(raster);
            }
        }
        else if (job.Error is { } error && logsError)
        {
            Log.Exception(error, raster.Sprite);
        }
    }

    // Only a GPU samples a sprite's smaller copies.
    private void WantMips(Raster raster)
    {
        if (Gpu is not null)
        {
            mipsWanted.Enqueue(raster);
        }
    }

    /// <summary>Has the GPU draw a sprite's new smaller copies now, in a frame that may not show it, by drawing it into a few pixels.</summary>
    private void SettleMips(Raster raster)
    {
        mipSettler ??= SKSurface.Create(Gpu, false, new SKImageInfo(2, 2, SKColorType.Rgba8888));
        mipSettler?.Canvas.DrawImage(raster.Image, SKRect.Create(2, 2), Mipmapped);
    }

    private Raster Find(Sprite sprite)
    {
        if (!rasters.TryGetValue(sprite, out var raster))
        {
            rasters[sprite] = raster = new Raster(sprite);
        }

        raster.LastFrame = frame;
        return raster;
    }

    /// <param name="isGrowing">It outgrew pixels that were shown, rather than those made ahead at the size that its file gives.</param>
    private void Order(Raster raster, SKSize shown, bool isGrowing)
    {
        var sprite = raster.Sprite;
        var spare = isGrowing ? GrowingSpare : 1;
        var wanted = Sharpest(sprite, new SKSize(
            spare * Math.Max(shown.Width, sprite.Frame.Box.Width * Density), spare * Math.Max(shown.Height, sprite.Frame.Box.Height * Density)));
        var size = new SKSizeI(Side(wanted.Width, raster.Size.Width), Side(wanted.Height, raster.Size.Height));

        Bytes -= raster.Bytes;
        raster.Size = size;
        Bytes += raster.Bytes;
        raster.Pending = new RasterJob(sprite, size);

        static int Side(float wanted, int held) => UnevenSide(Math.Max(held, (int)Math.Clamp(MathF.Ceiling(wanted), 1, LongestSide)));
    }

    // No raster has a side of a power of two. The software renderer compiles its drawing code anew for each kind of texture that it
    // meets, and one with such a side is a kind of its own: the first of them, in a room long after the first, held its frame for
    // 80 to 135 ms while the code was compiled.
    private static int UnevenSide(int side)
    {
        while (BitOperations.IsPow2(side))
        {
            side = side == LongestSide ? side - 1 : side + 1;
        }

        return side;
    }

    /// <summary>The bytes of the pixels that the scene doesn't hold, which the budget is for.</summary>
    private long LooseBytes()
    {
        var bytes = 0L;
        foreach (var raster in rasters.Values)
        {
            bytes += raster.Scene == scene ? 0 : raster.Bytes;
        }

        return bytes;
    }

    private Sprite? Stalest()
    {
        var (stalest, lastFrame) = ((Sprite?)null, frame);
        foreach (var (sprite, raster) in rasters)
        {
            if (raster.LastFrame < lastFrame && raster.Scene != scene)
            {
                (stalest, lastFrame) = (sprite, raster.LastFrame);
            }
        }

        return stalest;
    }
}
