namespace Quillmere.Engine.Text;

/// <summary>Where the lines of a text lie across its box. Left and right change places in right-to-left text.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
