namespace Quillmere.Engine.Widgets;

/// <summary>Shows a text in its rectangle, wrapped and shrunk as far as it takes to fit.</summary>
public sealed class Label : Graphic, IText
{
    private readonly TextCache cache = new();
    private (string Written, bool Indic, string Shown) digits = ("", false, "");
    private Canvas? canvas;
    private int canvasVersion = -1;

    [Shorthand]
    public string Text { get; set; } = "";

    public Font? Font { get; set; }
    public float Size { get; set; } = 48;

    /// <summary>The size that it may shrink to; 0 for half of <see cref="Size"/>.</summary>
    public float MinSize { get; set; }

    public bool Bold { get; set; }
    public bool Rich { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public Growth Grow { get; set; }
    public TextAlign Align { get; set; }
    public VerticalAlign VerticalAlign { get; set; }

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineSpacing { get; set; } = TextRequest.StandardLineSpacing;

    /// <summary>Lays the text out from the right even if it holds no Arabic or Hebrew letter.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Keeps left and right in place in right-to-left text, for a column of a layout that is not mirrored.</summary>
    public bool KeepSide { get; set; }

    /// <summary>A fraction of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
    public Color Shadow { get; set; }

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize => Layout.FontSize;

    /// <summary>The text as it is drawn, with its digits in the stage's style.</summary>
    public string Shown => ShownText();

    public bool Overflows => Layout.Overflows;

    /// <summary>The rectangle that the letters take, in the label's own units, y up.</summary>
    public Rect TextArea => Layout.AreaIn(RectTransform.Rect, VerticalAlign);
    public string MissingGlyphs => Layout.MissingGlyphs;

    private TextLayout Layout => LayoutIn(RectTransform.Rect);

    /// <summary>The id of the link tag at a point of the screen, or null.</summary>
    public string? LinkAt(Vector2 screenPoint) =>
        Layout.LinkAt(Canvas.ToLocal(Owner, screenPoint), Layout.AreaIn(RectTransform.Rect, VerticalAlign));

    internal override void Arrange()
    {
        if (Grow != Growth.None)
        {
            var rect = RectTransform.Placed;
            var layout = LayoutIn(rect);
            RectTransform.Resize(Grow == Growth.Width ? new Vector2(layout.Width, rect.Height) : new Vector2(rect.Width, layout.Height));
        }
    }

    internal override StillLook? LookIn(Rect rect, Color color) => Text.Length == 0
        ? default(StillLook)
        : new StillLook(LayoutIn(rect), color, new Vector4(Outline, Font?.Outline ?? 0, (int)VerticalAlign, 0), null, OutlineColor, Shadow);

    internal override void Draw(Painter painter, Rect rect, Color color)
    {
        if (Text.Length > 0)
        {
            var layout = LayoutIn(rect);
            var edge = new TextEdge(Outline > 0 ? Outline : Font?.Outline ?? 0, OutlineColor, Shadow);
            layout.Draw(painter, layout.AreaIn(rect, VerticalAlign), color, edge);
        }
    }

    private TextLayout LayoutIn(Rect rect)
    {
        var floor = TextFloor();
        return cache.Get(new TextRequest(
            ShownText(), Font?.Families ?? "", Bold, Rich, MathF.Max(Size, floor), MathF.Max(MinSize > 0 ? MinSize : Size / 2, floor), LineSpacing, Wrap,
            Align, RightToLeft, Grow == Growth.Width ? float.PositiveInfinity : rect.Width, Grow == Growth.Height ? float.PositiveInfinity : rect.Height, KeepSide));
    }

    // The canvas is looked up again only when the hierarchy changes, since a label is laid out for every frame that draws it.
    private float TextFloor()
    {
        if (canvasVersion != Stage.Current.HierarchyVersion)
        {
            (canvas, canvasVersion) = (Owner.GetInParent<Canvas>(), Stage.Current.HierarchyVersion);
        }

        return canvas?.TextFloor ?? 0;
    }

    // Kept from one frame to the next, since a label is laid out for every frame that draws it.
    private string ShownText()
    {
        var indic = Stage.Current.Get<Numerals>().ArabicIndic;
        if (!ReferenceEquals(Text, digits.Written) || indic != digits.Indic)
        {
            digits = (Text, indic, indic && Text.Any(char.IsAsciiDigit) ? Numerals.Indic(Text) : Text);
        }

        return digits.Shown;
    }
}
