using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>What a camera, or what lies over all cameras, showed in the last frame and shows in this one, in the order drawn.</summary>
internal sealed class ShownList
{
    private readonly Dictionary<object, int> places = [];
    private List<Shown> before = [];
    private List<Shown> now = [];

    /// <summary>The count of the frame that last compared it.</summary>
    public long LastCompared { get; set; }

    public void Add(in Shown shown) => now.Add(shown);

    /// <summary>The pixels that differ from the last frame, and the start of the next one.</summary>
    public SKRect Compare()
    {
        var changed = IsSameOrder() ? CompareInPlace() : CompareMoved();
        (before, now) = (now, before);
        now.Clear();
        return changed;
    }

    /// <summary>Adds one area of pixels to another; an empty one adds nothing.</summary>
    public static SKRect Join(SKRect area, SKRect more) =>
        IsNothing(more) ? area : IsNothing(area) ? more : SKRect.Union(area, more);

    public static bool IsNothing(SKRect area) => !(area.Width > 0 && area.Height > 0);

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

    private SKRect CompareInPlace()
    {
        var changed = SKRect.Empty;
        for (var i = 0; i < now.Count; i++)
        {
            if (!now[i].LooksLike(before[i]))
            {
                changed = Join(Join(changed, before[i].Bounds), now[i].Bounds);
            }
        }

        return changed;
    }

    /// <summary>
    /// Things came, went or changed places. One drawn before another that it followed in the last frame changed the pixels that the
    /// two share, which lie within its own.
    /// </summary>
    private SKRect CompareMoved()
    {
        places.Clear();
        for (var i = 0; i < before.Count; i++)
        {
            if (!places.TryAdd(before[i].Thing, i))
            {
                return Shown.Everywhere;
            }
        }

        var (changed, latest) = (SKRect.Empty, -1);
        foreach (var shown in now)
        {
            if (places.Remove(shown.Thing, out var place))
            {
                if (place < latest || !shown.LooksLike(before[place]))
                {
                    changed = Join(Join(changed, before[place].Bounds), shown.Bounds);
                }

                latest = Math.Max(latest, place);
            }
            else
            {
                changed = Join(changed, shown.Bounds);
            }
        }

        foreach (var place in places.Values)
        {
            changed = Join(changed, before[place].Bounds);
        }

        return changed;
    }
}
