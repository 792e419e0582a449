namespace Quillmere.Engine.Graphics.Drawing;

/// <summary>
/// Cuts one axis of a sprite into the stretches of picture that fill a length: two caps, and a middle that stretches or repeats.
/// </summary>
/// <param name="Whole">The picture's length, margins included.</param>
/// <param name="Margin">The band at each end that is drawn outside the length to fill.</param>
/// <param name="Head">The border at the start, inside the margin.</param>
/// <param name="Tail">The border at the end.</param>
internal readonly record struct Slices(float Whole, float Margin, float Head, float Tail)
{
    public const int Most = 128;

    /// <summary>Cuts for a length in the picture's own units. Places run from minus the margin.</summary>
    public Span<Slice> Cut(float length, DrawMode mode, Span<Slice> buffer)
    {
        var inner = Whole - 2 * Margin;
        if (mode == DrawMode.Stretched || (mode == DrawMode.Sliced && Head + Tail == 0) || Math.Abs(length - inner) < 0.01f)
        {
            var margin = Margin * length / inner;
            buffer[0] = new Slice(0, Whole, -margin, length + margin);
            return buffer[..1];
        }

        var count = 0;
        var squeeze = Math.Min(1, length / (Head + Tail));
        var (start, end) = (Head * squeeze, length - Tail * squeeze);
        var (from, to) = (Margin + Head, Whole - Margin - Tail);
        Add(buffer, new Slice(0, from, -Margin * squeeze, start));
        if (mode == DrawMode.Tiled && to > from)
        {
            for (; end - start > to - from && count < buffer.Length - 2; start += to - from)
            {
                Add(buffer, new Slice(from, to, start, start + to - from));
            }

            Add(buffer, new Slice(from, Math.Min(to, from + end - start), start, end));
        }
        else
        {
            // Borders that meet leave no middle: the line between them stretches.
            Add(buffer, new Slice(from, Math.Max(to, from + 0.01f), start, end));
        }

        Add(buffer, new Slice(to, Whole, end, length + Margin * squeeze));
        return buffer[..count];

        void Add(Span<Slice> slices, Slice slice)
        {
            if (slice.End > slice.Start)
            {
                slices[count++] = slice;
            }
        }
    }
}
