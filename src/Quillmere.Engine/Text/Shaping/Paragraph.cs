using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>A text being shaped and broken into lines. It is always set at one nominal size, so that any real size is only a scale.</summary>
internal sealed class Paragraph
{
    public const float Em = 100;

    private const float CapitalHeight = 0.714f * Em;
    private const int FirstIdeograph = 0x2E80;

    private readonly TextBlock block = new() { FontMapper = Typefaces.Shared, Alignment = TextAlignment.Left };
    private readonly Dictionary<IStyle, TextSpan> spans = [];
    private readonly float lineHeight;

    public Paragraph(in TextRequest request)
    {
        lineHeight = request.LineSpacing * Em;
        foreach (var span in request.Rich ? Markup.Parse(request.Text) : [new TextSpan(request.Text)])
        {
            var weight = request.Bold || span.Bold ? Typefaces.Bold : Typefaces.Regular;
            var style = new Style { FontFamily = request.Families, FontSize = Em, FontWeight = weight };
            spans[style] = span;
            block.AddText(CjkLines.Kept(span.Text), style);
        }

        RightToLeft = request.RightToLeft || request.Text.Any(IsRightToLeft);
        block.BaseDirection = RightToLeft ? TextDirection.RTL : TextDirection.LTR;
    }

    public bool RightToLeft { get; }

    public float Width => block.Lines.Select(line => line.Width).DefaultIfEmpty().Max();

    /// <summary>Lines are evenly spaced whatever the script: the faces' own line heights differ by half.</summary>
    public float Height => block.Lines.Count == 0 ? 0 : ((block.Lines.Count - 1) * lineHeight) + Em;

    /// <summary>Whether a word was too long for a line and had to be cut in two.</summary>
    public bool SplitsWord => block.Lines.Skip(1).Any(line =>
        line.Start > 0 && line.Start < block.Length && Joins(block.CodePoints[line.Start - 1]) && Joins(block.CodePoints[line.Start]));

    public void BreakAt(float width) => block.MaxWidth = float.IsFinite(width) ? Math.Max(width, Em) : null;

    /// <summary>The characters that no installed face can draw.</summary>
    public string MissingGlyphs() => string.Concat(
        (from line in block.Lines
         from run in line.Runs
         from index in Enumerable.Range(0, run.Glyphs.Length)
         where run.Glyphs[index] == 0
         let character = new Rune(block.CodePoints[run.Clusters[index]])
         where !Rune.IsControl(character) && !Rune.IsWhiteSpace(character) && character.Value != CjkLines.Joiner
         select character).Distinct());

    /// <summary>Places the glyphs, y down from the top left corner; <paramref name="across"/> is 0 for flush left and 1 for flush right.</summary>
    public List<GlyphRun> Place(float across)
    {
        var placed = new List<GlyphRun>();
        var width = Width;
        var baseline = (Em + CapitalHeight) / 2;
        foreach (var line in block.Lines)
        {
            var runs = line.Runs.Where(run => run.RunKind == FontRunKind.Normal && DrawnGlyphs(run).Length > 0).ToList();
            var shift = ((width - line.Width) * across) - runs.Select(run => run.XCoord).DefaultIfEmpty().Min();
            placed.AddRange(runs.Select(run => Place(run, shift, baseline)));
            baseline += lineHeight;
        }

        return placed;
    }

    private GlyphRun Place(FontRun run, float shift, float baseline)
    {
        var drawn = DrawnGlyphs(run);
        var glyphs = drawn.Select(index => run.Glyphs[index]).ToArray();
        var positions = drawn.Select(index => run.GlyphPositions[index]).ToArray();
        foreach (ref var position in positions.AsSpan())
        {
            position.Offset(shift, baseline - run.Line.YCoord - run.Line.BaseLine);
        }

        using var font = new SKFont(run.Typeface, Em) { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(glyphs.AsSpan(), font, positions);
        var box = SKRect.Create(run.XCoord + shift, baseline - ((lineHeight + CapitalHeight) / 2), run.Width, lineHeight);
        return new GlyphRun(builder.Build()!, box, baseline, spans[run.Style]);
    }

    // The joiners that keep lines together take no room, and a face may have no glyph to draw them with: a run may hold nothing else.
    private int[] DrawnGlyphs(FontRun run) =>
        Enumerable.Range(0, run.Glyphs.Length).Where(index => block.CodePoints[run.Clusters[index]] != CjkLines.Joiner).ToArray();

    private static bool IsRightToLeft(char letter) => letter is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC');

    private static bool Joins(int character) =>
        character < FirstIdeograph && !char.IsWhiteSpace((char)character) && !"-/\u2013\u2014\u00AD\u200B".Contains((char)character);
}
