using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>What a camera, or what lies over all cameras, showed in the last frame and shows in this one, in the order drawn.</summary>
internal sealed class ShownList
{
    private readonly Dictionary<object, int> places = [];
    private List<Shown> before = [];
    private List<Shown> now = [];
    private readonly List<SKRect> changes = [];

    /// <summary>The count of the frame that last compared it.</summary>
    public long LastCompared { get; set; }

    /// <summary>A thing whose changes <see cref="Compare"/> tells apart from the rest's.</summary>
    public object? Watched { get; set; }

    /// <summary>
    /// Whether the last compare found the watched thing gone, or shown otherwise than in the frame before, apart from what a texture
    /// that it shows holds.
    /// </summary>
    public bool WatchedChanged { get; private set; }

    /// <summary>
    /// How far, in pixels, the pixels of what the last compare found changed moved at most: 0 if nothing changed, and infinity if
    /// something changed otherwise than by moving as a whole, such as by coming, going or taking another colour.
    /// </summary>
    public float LargestMove { get; private set; }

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

    /// <summary>Adds the pixels that differ from the last frame to the damage, and starts the next one. Gives whether any did.</summary>
    public bool Compare(Damage damage)
    {
        WatchedChanged = Watched is not null && (IndexOf(now, Watched) is not (>= 0 and var shown)
            || IndexOf(before, Watched) is not (>= 0 and var was) || !now[shown].LooksLike(before[was] with { Version = now[shown].Version }));
        LargestMove = 0;
        var changed = IsSameOrder() ? CompareInPlace(damage) : CompareMoved(damage);
        foreach (var area in changes)
        {
            if (Add(damage, area))
            {
                (changed, LargestMove) = (true, float.PositiveInfinity);
            }
        }

        changes.Clear();
        (before, now) = (now, before);
        now.Clear();
        return changed;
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

    private bool CompareInPlace(Damage damage)
    {
        var changed = false;
        for (var i = 0; i < now.Count; i++)
        {
            if (!now[i].LooksLike(before[i]) && (Add(damage, before[i].Bounds) | Add(damage, now[i].Bounds)))
            {
                (changed, LargestMove) = (true, Math.Max(LargestMove, Move(before[i], now[i])));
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
                LargestMove = float.PositiveInfinity;
                return Add(damage, Shown.Everywhere);
            }
        }

        var (changed, latest) = (false, -1);
        foreach (var shown in now)
        {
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

        // What came, went or changed places changed otherwise than by moving.
        LargestMove = changed ? float.PositiveInfinity : 0;
        return changed;
    }
}
