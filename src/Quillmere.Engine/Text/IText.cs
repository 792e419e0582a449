namespace Quillmere.Engine.Text;

/// <summary>A component that shows a text: a label of the interface, or a text renderer in the world.</summary>
public interface IText
{
    string Text { get; set; }
    Font? Font { get; set; }
    Color Color { get; set; }

    /// <summary>Whether tags are read: colour, bold, underline and link.</summary>
    bool Rich { get; set; }

    /// <summary>Whether the text does not fit its box even at the smallest size allowed.</summary>
    bool Overflows { get; }

    /// <summary>The characters of the text that no installed font can draw.</summary>
    string MissingGlyphs { get; }
}
