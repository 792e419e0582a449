namespace Quillmere.Game.UI.Localisation.Tagged;

/// <summary>The font of one language's tagged texts.</summary>
public sealed class LanguageFont
{
    public string language = "default";
    public Font? font;
}
