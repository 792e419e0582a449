using SkiaSharp;

namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// The pixels that a frame changes, as a few boxes: two small things that move at opposite corners of the screen make two boxes, and
/// leave the middle alone. Boxes that lie close are joined, since each box costs a little beside its pixels.
/// </summary>
internal sealed class Damage
{
    // Beyond so many boxes, the two whose join wastes the fewest pixels are joined.
    private const int MostBoxes = 6;

    // Two boxes are joined when the box around them holds at most this many more pixels than the two apart, in share and in pixels.
    private const float JoinedWaste = 0.3f;
    private const float JoinedPixels = 64 * 64;

    private readonly List<SKRect> boxes = [];
    private readonly List<SKRectI> parts = [];

    public void Clear() => boxes.Clear();

    /// <summary>Adds an area of pixels; an empty one adds nothing.</summary>
    public void Add(SKRect box)
    {
        if (ShownList.IsNothing(box))
        {
            return;
        }

        boxes.Add(box);
        while (JoinWithLast() is >= 0 and var joined)
        {
            // The joined box stays last, where it may take up others in turn.
            boxes.RemoveAt(joined);
        }

        if (boxes.Count > MostBoxes)
        {
            JoinCheapestPair();
        }
    }

    /// <summary>The boxes within a canvas of that size, rounded out to whole pixels.</summary>
    public List<SKRectI> PartsWithin(SKSizeI size)
    {
        parts.Clear();
        var canvas = new SKRect(0, 0, size.Width, size.Height);
        foreach (var box in boxes)
        {
            if (SKRect.Intersect(box, canvas) is var inside && !ShownList.IsNothing(inside))
            {
                parts.Add(SKRectI.Ceiling(inside, outwards: true));
            }
        }

        return parts;
    }

    private static float Area(SKRect box) => Math.Min(box.Width * box.Height, float.MaxValue);

    private static float Waste(SKRect a, SKRect b) => Area(SKRect.Union(a, b)) - Area(a) - Area(b);

    private static bool AreWorthJoining(SKRect a, SKRect b) =>
        a.IntersectsWith(b) || Waste(a, b) <= Math.Max(JoinedPixels, JoinedWaste * (Area(a) + Area(b)));

    /// <summary>Joins the last box with the first other that is worth joining, in the last place; gives the other's place, or -1.</summary>
    private int JoinWithLast()
    {
        var last = boxes[^1];
        for (var i = 0; i < boxes.Count - 1; i++)
        {
            if (AreWorthJoining(boxes[i], last))
            {
                boxes[^1] = SKRect.Union(boxes[i], last);
                return i;
            }
        }

        return -1;
    }

    private void JoinCheapestPair()
    {
        var (first, second, least) = (0, 1, float.PositiveInfinity);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Waste(boxes[i], boxes[j]) is var waste && waste < least)
                {
                    (first, second, least) = (i, j, waste);
                }
            }
        }

        boxes[first] = SKRect.Union(boxes[first], boxes[second]);
        boxes.RemoveAt(second);
    }
}
