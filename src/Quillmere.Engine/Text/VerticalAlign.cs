namespace Quillmere.Engine.Text;

/// <summary>Where a text lies between the top and the bottom of its box.</summary>
public enum VerticalAlign
{
    Middle,
    Top,
    Bottom,
}
