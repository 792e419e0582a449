/*
 * Shrinks a text until it fits the requested box, then places its glyphs once, to be drawn any
 * number of times. The constructor does all the measuring through a Paragraph at the nominal size,
 * and scale turns its units into the caller's. AreaIn gives the rectangle that Draw and LinkAt
 * take as their area. After Dispose the glyphs are gone and nothing can be drawn.
 */
using SkiaSharp;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>A text fitted into a box and ready to draw.</summary>
internal sealed class TextLayout : IDisposable
{
    private const int FittingSteps = 6;
    /// <summary>
    /// Lets a text exceed its box by a thousandth, so that rounding doesn't reject one that fits
    /// exactly.
    /// </summary>
    private const float Slack = 1.001f;
    private const float ShadowDrop = 0.06f * Paragraph.Em;
    private const float UnderlineDrop = 0.12f * Paragraph.Em;
    private const float UnderlineWidth = 0.06f * Paragraph.Em;

    private readonly List<GlyphRun> runs;
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly float scale;
    private readonly float across;

    public TextLayout(in TextRequest request)
    {
        Request = request;
        var paragraph = new Paragraph(request);
        FontSize = LargestSize(paragraph);
        // Fits also breaks the lines again: the search may have ended on a size that it rejected,
        // and the measures and Place below need the breaks of the chosen one.
        Overflows = !Fits(paragraph, FontSize);
        scale = FontSize / Paragraph.Em;
        Width = paragraph.Width * scale;
        Height = paragraph.Height * scale;
        MissingGlyphs = paragraph.MissingGlyphs();
        // Right-to-left text swaps the sides unless KeepSide is set: Left then compares false with
        // true and gives 1, flush right.
        across = request.Align == TextAlign.Center ? 0.5f : (request.Align == TextAlign.Right) != (paragraph.RightToLeft && !request.KeepSide) ? 1 : 0;
        runs = paragraph.Place(across);
    }

    public TextRequest Request { get; }

    public float FontSize { get; }

    public float Width { get; }

    public float Height { get; }

    public bool Overflows { get; }

    public string MissingGlyphs { get; }

    /// <summary>The first text of a process has to load the shaper and the system's list of fonts.</summary>
    public static void WarmUp() =>
        new TextLayout(default(TextRequest) with { Text = "a <b>b</b>", Families = "", Rich = true, Size = 1, Width = 10, Height = 10 }).Dispose();

    /// <summary>The rectangle that the text takes in a box, y up.</summary>
    public Rect AreaIn(Rect box, VerticalAlign align)
    {
        var up = align switch { VerticalAlign.Top => 1, VerticalAlign.Bottom => 0, _ => 0.5f };
        return new Rect(box.X + ((box.Width - Width) * across), box.Y + ((box.Height - Height) * up), Width, Height);
    }

    /// <summary>
    /// Undoes the transform of Draw, since the boxes of the runs are in nominal units, y down from
    /// the area's top.
    /// </summary>
    public string? LinkAt(Vector2 point, Rect area) =>
        runs.Find(run => run.Box.Contains((point.X - area.X) / scale, (area.Max.Y - point.Y) / scale)).Style.Link;

    /// <summary>Colour tags hold for the letters themselves; outline and shadow fade with <paramref name="color"/>.</summary>
    public void Draw(Painter painter, Rect area, Color color, TextEdge edge)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Concat(SKMatrix.CreateScaleTranslation(scale, -scale, area.X, area.Max.Y));
        if (edge.Shadow.A > 0)
        {
            DrawRuns(canvas, Faded(edge.Shadow), edge.Outline, drop: ShadowDrop);
        }

        if (edge.Outline > 0)
        {
            DrawRuns(canvas, Faded(edge.OutlineColor), edge.Outline);
        }

        DrawRuns(canvas, color.ToSkia(), swell: 0, tagged: true);
        canvas.Restore();

        SKColor Faded(Color own) => own.WithAlpha(own.A * color.A).ToSkia();
    }

    public void Dispose()
    {
        runs.ForEach(run => run.Glyphs.Dispose());
        paint.Dispose();
    }

    /// <summary>
    /// Half of a stroke falls inside the letter, so its width is twice the swell: 0.05 gives a
    /// stroke of 10 units, of which 5 show around the letter.
    /// </summary>
    private void DrawRuns(SKCanvas canvas, SKColor color, float swell, float drop = 0, bool tagged = false)
    {
        (paint.Style, paint.StrokeWidth) = (swell > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * swell * Paragraph.Em);
        foreach (var run in runs)
        {
            paint.Color = tagged && run.Style.Color is { } own ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255)) : color;
            canvas.DrawText(run.Glyphs, 0, drop, paint);
            if (run.Style.Underline)
            {
                canvas.DrawRect(run.Box.Left, run.Baseline + UnderlineDrop + drop, run.Box.Width, UnderlineWidth, paint);
            }
        }
    }

    /// <summary>
    /// Halves the range between the two sizes: from 10 to 20, six steps leave a gap of about 0.16.
    /// The smallest size is returned even if it doesn't fit, which Overflows then reports.
    /// </summary>
    private float LargestSize(Paragraph paragraph)
    {
        var (fitting, tooLarge) = (Request.MinSize, Request.Size);
        if (fitting >= tooLarge || Fits(paragraph, tooLarge))
        {
            return tooLarge;
        }

        for (var step = 0; step < FittingSteps; step++)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = Fits(paragraph, size) ? (size, tooLarge) : (fitting, size);
        }

        return fitting;
    }

    private bool Fits(Paragraph paragraph, float size)
    {
        // At size 20, a box 200 wide allows 1001 nominal units.
        var toNominal = Slack * Paragraph.Em / size;
        paragraph.BreakAt(Request.Wrap ? Request.Width * toNominal : float.PositiveInfinity);
        return paragraph.Width <= Request.Width * toNominal && paragraph.Height <= Request.Height * toNominal && !paragraph.SplitsWord;
    }
}
