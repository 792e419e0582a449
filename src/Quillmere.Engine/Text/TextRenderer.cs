namespace Quillmere.Engine.Text;

/// <summary>Shows a text in the world, centred on its object and sorted with the sprites.</summary>
public sealed class TextRenderer : Renderer, IText
{
    private readonly TextCache cache = new();

    [Shorthand]
    public string Text { get; set; } = "";

    public Font? Font { get; set; }

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.6f;

    /// <summary>What the text wraps and shrinks to fit, in world units. An axis left at 0 sets no limit.</summary>
    public Vector2 Box { get; set; }

    public Color Color { get; set; } = Color.White;

    [NotAuthored]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public bool Bold { get; set; }
    public bool Rich { get; set; } = true;
    public TextAlign Align { get; set; }

    /// <summary>A fraction of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;
    public Color Shadow { get; set; }

    public bool Overflows => Layout.Overflows;
    public string MissingGlyphs => Layout.MissingGlyphs;
    public override Rect LocalBounds => Layout.AreaIn(Rect.FromCenter(Vector2.Zero, Box), VerticalAlign.Middle);

    private TextLayout Layout => cache.Get(new TextRequest(
        Text, Font?.Families ?? "", Bold, Rich, Size, Size / 2, TextRequest.StandardLineSpacing, Wrap: true, Align, RightToLeft: false,
        Limit(Box.X), Limit(Box.Y)));

    internal override StillLook? Look => new(Layout, Color, new Vector4(Outline, Font?.Outline ?? 0, 0, 0), Material, OutlineColor, Shadow);

    // Outlines and shadows reach beyond the letters, though not by as much as a letter's size.
    internal override Rect? DrawnBounds => Rect.FromCenter(Bounds.Center, Bounds.Size + new Vector2(4 * Size));

    protected internal override void Draw(Painter painter)
    {
        var edge = new TextEdge(Outline > 0 ? Outline : Font?.Outline ?? 0, OutlineColor, Shadow);
        Layout.Draw(painter, LocalBounds, Color * (Material?.Color ?? Color.White), edge);
    }

    private static float Limit(float length) => length > 0 ? length : float.PositiveInfinity;
}
