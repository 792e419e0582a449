using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>Makes one raster, on whichever thread gets to it first. Others may wait for it, for as long as they can spare.</summary>
internal sealed class RasterJob(Sprite sprite, SKSizeI size)
{
    private const int New = 0;
    private const int Running = 1;
    private const int Done = 2;

    // Each job holds its pixels and its filters' scratch memory until it ends, and a room that has just come asks for all of its
    // sprites at once: made all together, they took about ten megabytes more at the peak than three at a time. And a soft
    // shadow's scratch memory is a few times the raster's own, so a large sprite is made alone and small ones side by side: with
    // the large ones made three at a time, a run of room loads peaked some twenty megabytes higher.
    private static readonly Workers Awaited = new(most: 3);
    private static readonly Workers Background = new(most: 1);
    private static readonly PixelGate InFlight = new(mostBytes: 2 << 20);

    private readonly object finished = new();
    private int state;
    private bool isAbandoned;
    private SKImage? image;
    private Exception? error;

    public bool IsDone => Volatile.Read(ref state) == Done;

    public bool HasBegun => Volatile.Read(ref state) != New;

    /// <summary>The pixels, once done; null if the sprite could not be drawn.</summary>
    public SKImage? Image => IsDone ? image : null;

    public Exception? Error => IsDone ? error : null;

    /// <summary>Does the work on this thread, unless another has begun it.</summary>
    public void Run()
    {
        if (Interlocked.CompareExchange(ref state, Running, New) != New)
        {
            return;
        }

        var bytes = 4L * size.Width * size.Height;
        InFlight.Enter(bytes);
        try
        {
            // It may have been given up while it waited for its turn.
            if (!Volatile.Read(ref isAbandoned))
            {
                image = sprite.Rasterise(size);
            }
        }
        catch (Exception exception)
        {
            error = exception;
        }
        finally
        {
            InFlight.Leave(bytes);
        }

        lock (finished)
        {
            if (isAbandoned)
            {
                image?.Dispose();
                image = null;
            }

            Volatile.Write(ref state, Done);
            Monitor.PulseAll(finished);
        }
    }

    /// <summary>Gives up the pixels: work not begun is skipped, and what is made after all is freed at once.</summary>
    public void Abandon()
    {
        lock (finished)
        {
            isAbandoned = true;
            if (Interlocked.CompareExchange(ref state, Done, New) == New)
            {
                Monitor.PulseAll(finished);
            }
            else if (state == Done)
            {
                image?.Dispose();
                image = null;
            }
        }
    }

    /// <summary>
    /// Hands over work that no frame waits for, such as sharper pixels for a sprite that already shows: such jobs are done one at a
    /// time, in the order given. A frame that comes to need the work after all may still begin it with <see cref="Begin"/>.
    /// </summary>
    public void BeginInBackground()
    {
        if (Volatile.Read(ref state) == New)
        {
            Background.Add(this);
        }
    }

    /// <summary>Hands over work that a frame waits for.</summary>
    public void Begin()
    {
        if (Volatile.Read(ref state) == New)
        {
            Awaited.Add(this);
        }
    }

    /// <summary>
    /// Waits for the work until the time is up. With no limit, does it here if no other thread has begun it. True if it is done.
    /// </summary>
    public bool Wait(TimeSpan limit)
    {
        var forever = limit == Timeout.InfiniteTimeSpan;
        if (forever)
        {
            Run();
        }

        var end = DateTime.UtcNow + (forever ? TimeSpan.Zero : limit);
        lock (finished)
        {
            while (!IsDone)
            {
                if (forever)
                {
                    Monitor.Wait(finished);
                }
                else if (end - DateTime.UtcNow is { Ticks: > 0 } left)
                {
                    Monitor.Wait(finished, left);
                }
                else
                {
                    break;
                }
            }
        }

        return IsDone;
    }

    /// <summary>Lets jobs run together while their pixels come to so many bytes at most; one that has more runs alone.</summary>
    private sealed class PixelGate(long mostBytes)
    {
        private readonly object changed = new();
        private long bytes;

        public void Enter(long cost)
        {
            lock (changed)
            {
                while (bytes > 0 && bytes + cost > mostBytes)
                {
                    Monitor.Wait(changed);
                }

                bytes += cost;
            }
        }

        public void Leave(long cost)
        {
            lock (changed)
            {
                bytes -= cost;
                Monitor.PulseAll(changed);
            }
        }
    }

    /// <summary>Runs jobs in the order given, on so many threads of the pool at most.</summary>
    private sealed class Workers(int most)
    {
        private readonly Queue<RasterJob> waiting = [];

        // A frame begins again each job that it still waits for.
        private readonly HashSet<RasterJob> queued = [];
        private int working;

        public void Add(RasterJob job)
        {
            lock (waiting)
            {
                if (!queued.Add(job))
                {
                    return;
                }

                waiting.Enqueue(job);
                if (working == most)
                {
                    return;
                }

                working++;
            }

            ThreadPool.QueueUserWorkItem(static workers => workers.Work(), this, preferLocal: false);
        }

        private void Work()
        {
            while (true)
            {
                RasterJob? job;
                lock (waiting)
                {
                    if (!waiting.TryDequeue(out job))
                    {
                        working--;
                        return;
                    }

                    queued.Remove(job);
                }

                job.Run();
            }
        }
    }
}
