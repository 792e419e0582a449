using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>What a camera, or what lies over all cameras, showed in the last frame and shows in this one, in the order drawn.</summary>
internal sealed class ShownList
{
    /// <summary>
    /// In pixels: what moved less far than this since it was last drawn creeps, and may wait a frame. At its pace it will then have moved
    /// less than a pixel, which drawn between pixels looks as smooth as two steps of half as much.
    /// </summary>
    public const float CreepingMove = 0.5f;

    // Frames that a creeping thing may wait, one after another, before it is drawn.
    private const int MostWaits = 1;

    private readonly Dictionary<object, int> places = [];
    private List<Shown> before = [];
    private List<Shown> now = [];
    private readonly List<SKRect> changes = [];

    // For each thing of the last frame compared, in its order: how many frames in a row it has waited to be drawn.
    private List<int> waits = [];
    private List<int> nowWaits = [];

    // The things that creep and were left out of the damage by the last compare, and how they were last drawn.
    private readonly List<(int Place, Shown Drawn)> waiting = [];

    /// <summary>The count of the frame that last compared it.</summary>
    public long LastCompared { get; set; }

    /// <summary>A thing whose changes <see cref="Compare"/> tells apart from the rest's.</summary>
    public object? Watched { get; set; }

    /// <summary>
    /// Whether the last compare found the watched thing gone, or shown otherwise than in the frame before, apart from what a texture
    /// that it shows holds.
    /// </summary>
    public bool WatchedChanged { get; private set; }

    /// <summary>How many things this frame has shown so far.</summary>
    public int Count => now.Count;

    public void Add(in Shown shown) => now.Add(shown);

    /// <summary>
    /// Whether what this frame has shown from that place on looks like what was kept of another; if not, keeps it instead and
    /// gives false.
    /// </summary>
    public bool KeepsLooks(int start, List<Shown> kept)
    {
        var same = kept.Count == now.Count - start;
        for (var i = 0; same && i < kept.Count; i++)
        {
            same = now[start + i].LooksLike(kept[i]);
        }

        if (!same)
        {
            kept.Clear();
            for (var i = start; i < now.Count; i++)
            {
                kept.Add(now[i]);
            }
        }

        return same;
    }

    /// <summary>Adds pixels that changed beside what the things compared tell, such as those of a texture that one of them shows.</summary>
    public void AddChange(SKRect area) => changes.Add(area);

    /// <summary>
    /// Adds the pixels that differ from the last frame to the damage, and starts the next one. Gives whether any did.
    /// </summary>
    /// <param name="letsCreepersWait">
    /// What only creeps, moving less than <see cref="CreepingMove"/> since it was last drawn, is left out, to be drawn with the next
    /// frame's changes; but no thing waits two frames in a row. Each such thing must then be drawn now, or wait, before the next compare.
    /// </param>
    public bool Compare(Damage damage, bool letsCreepersWait = false)
    {
        WatchedChanged = Watched is not null && (IndexOf(now, Watched) is not (>= 0 and var shown)
            || IndexOf(before, Watched) is not (>= 0 and var was) || !now[shown].LooksLike(before[was] with { Version = now[shown].Version }));
        waiting.Clear();
        nowWaits.Clear();
        var changed = IsSameOrder() ? CompareInPlace(damage, letsCreepersWait) : CompareMoved(damage);
        foreach (var area in changes)
        {
            changed |= Add(damage, area);
        }

        changes.Clear();
        (before, now, waits, nowWaits) = (now, before, nowWaits, waits);
        now.Clear();
        return changed;
    }

    /// <summary>How many things the last compare left waiting.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Whether the pixels of a waiting thing, where it was drawn or where it is, lie in any of the parts that are drawn now.</summary>
    public bool Touches(int waiter, List<SKRectI> parts)
    {
        var (place, drawn) = waiting[waiter];
        foreach (var part in parts)
        {
            if (SKRect.Create(part.Left, part.Top, part.Width, part.Height) is var box && (box.IntersectsWith(drawn.Bounds) || box.IntersectsWith(before[place].Bounds)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws a waiting thing now after all: its pixels join the damage.</summary>
    public void Draw(int waiter, Damage damage)
    {
        var (place, drawn) = waiting[waiter];
        waiting.RemoveAt(waiter);
        damage.Add(drawn.Bounds);
        damage.Add(before[place].Bounds);
        waits[place] = 0;
    }

    /// <summary>The things still waiting are taken to look as they were last drawn, so that the next compare finds how far they moved since.</summary>
    public void KeepWaiting()
    {
        foreach (var (place, drawn) in waiting)
        {
            before[place] = drawn;
            waits[place]++;
        }

        waiting.Clear();
    }

    public static bool IsNothing(SKRect area) => !(area.Width > 0 && area.Height > 0);

    private static int IndexOf(List<Shown> list, object thing)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Thing == thing)
            {
                return i;
            }
        }

        return -1;
    }

    private bool IsSameOrder()
    {
        if (before.Count != now.Count)
        {
            return false;
        }

        for (var i = 0; i < now.Count; i++)
        {
            if (before[i].Thing != now[i].Thing)
            {
                return false;
            }
        }

        return true;
    }

    private bool CompareInPlace(Damage damage, bool letsCreepersWait)
    {
        var changed = false;
        for (var i = 0; i < now.Count; i++)
        {
            nowWaits.Add(0);
            if (now[i].LooksLike(before[i]))
            {
                continue;
            }

            if (letsCreepersWait && i < waits.Count && waits[i] < MostWaits && Move(before[i], now[i]) < CreepingMove)
            {
                nowWaits[i] = waits[i];
                waiting.Add((i, before[i]));
            }
            else
            {
                changed |= Add(damage, before[i].Bounds) | Add(damage, now[i].Bounds);
            }
        }

        return changed;
    }

    /// <summary>
    /// How far the pixels of one thing went from one frame to the next, at most, if all that changed is where it was drawn: all its
    /// pixels lie in its bounds, and of the points in a box, a move such as a turn or a shift takes one of the corners farthest.
    /// </summary>
    internal static float Move(in Shown was, in Shown now)
    {
        var bounds = was.Bounds;
        if (!was.LooksLike(now with { Pose = was.Pose, Bounds = bounds }) || !(bounds.Width < Shown.Measurable && bounds.Height < Shown.Measurable)
            || !was.Pose.TryInvert(out var inverse))
        {
            return float.PositiveInfinity;
        }

        var shift = now.Pose.PreConcat(inverse);
        var most = 0f;
        foreach (var corner in (ReadOnlySpan<SKPoint>)[new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Top), new(bounds.Left, bounds.Bottom), new(bounds.Right, bounds.Bottom)])
        {
            most = Math.Max(most, (shift.MapPoint(corner) - corner).Length);
        }

        return float.IsNaN(most) ? float.PositiveInfinity : most;
    }

    private static bool Add(Damage damage, SKRect area)
    {
        damage.Add(area);
        return !IsNothing(area);
    }

    /// <summary>
    /// Things came, went or changed places. One drawn before another that it followed in the last frame changed the pixels that the
    /// two share, which lie within its own.
    /// </summary>
    private bool CompareMoved(Damage damage)
    {
        places.Clear();
        for (var i = 0; i < before.Count; i++)
        {
            if (!places.TryAdd(before[i].Thing, i))
            {
                nowWaits.AddRange(Enumerable.Repeat(0, now.Count));
                return Add(damage, Shown.Everywhere);
            }
        }

        var (changed, latest) = (false, -1);
        foreach (var shown in now)
        {
            nowWaits.Add(0);
            if (places.Remove(shown.Thing, out var place))
            {
                if (place < latest || !shown.LooksLike(before[place]))
                {
                    changed |= Add(damage, before[place].Bounds) | Add(damage, shown.Bounds);
                }

                latest = Math.Max(latest, place);
            }
            else
            {
                changed |= Add(damage, shown.Bounds);
            }
        }

        foreach (var place in places.Values)
        {
            changed |= Add(damage, before[place].Bounds);
        }

        return changed;
    }
}
