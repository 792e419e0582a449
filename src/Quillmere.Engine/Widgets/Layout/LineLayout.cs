/*
 * Runs one algorithm for rows and columns by multiplying with Along and Across, which pick out one
 * axis each. LayoutGroup calls Measure first, then hands Place a block of that size, in which an
 * edge moves from item to item.
 */
namespace Quillmere.Engine.Widgets.Layout;

/// <summary>Puts the children one after another, each at its own size.</summary>
public abstract class LineLayout : LayoutGroup
{
    [Shorthand]
    public float Spacing { get; set; }

    /// <summary>The way from one child to the next.</summary>
    private protected abstract Vector2 Direction { get; }

    private protected override Vector2 FittedAxes => Along;

    private Vector2 Along => Vector2.Abs(Direction);
    private Vector2 Across => Vector2.One - Along;

    private protected override Vector2 Measure()
    {
        var size = Along * Spacing * Math.Max(0, Items.Count - 1);
        foreach (var item in Items)
        {
            // Sums along the line and keeps the largest across: widths 30 and 50 with spacing 10
            // give 10, 40, 90.
            size = Vector2.Max(size + (Along * item.Placed.Size), Across * item.Placed.Size);
        }

        return size;
    }

    private protected override void Place(Rect block)
    {
        var edge = block.Center - (Direction * block.Size / 2);
        foreach (var item in Items)
        {
            var size = item.Placed.Size;
            // Alignments 0, 0.5 and 1 shift by minus half, none and half of the spare room.
            var aside = Across * (Alignment - new Vector2(0.5f)) * (block.Size - size);
            item.CenterOn(edge + (Direction * size / 2) + aside);
            edge += Direction * (size + new Vector2(Spacing));
        }
    }
}
