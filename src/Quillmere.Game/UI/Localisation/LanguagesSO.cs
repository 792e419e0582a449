namespace Quillmere.Game.UI.Localisation;

/// <summary>One language of the game. Its name is its id too; the rest describes it for scene content.</summary>
public sealed class LanguagesSO : Asset
{
    public string languageID = "";

    /// <summary>How the language writes numbers, such as a price's decimal mark: a culture's name, such as de-DE.</summary>
    public string culture = "";

    public string countryCode = "";
    public string nativeName = "";
    public int languageType;
    public bool isArab;
    public bool isFarsi;
    public Sprite? langSprite;
}
