namespace Quillmere.Engine.Text;

/// <summary>A typeface, chosen among those installed. Characters that it lacks are drawn with another.</summary>
public sealed class Font : Asset
{
    /// <summary>Family names with commas between them; the first that is installed serves, else the standard face.</summary>
    [Shorthand]
    public string Families { get; set; } = "";

    /// <summary>The outline of a text that sets none of its own, as a fraction of the font size.</summary>
    public float Outline { get; set; }

    /// <summary>Whether this face itself has every character of a text.</summary>
    public bool CanDraw(string text)
    {
        var face = Typefaces.Shared.Find(Families, Typefaces.Regular);
        return text.EnumerateRunes().All(character => Typefaces.Has(face, character.Value));
    }
}
