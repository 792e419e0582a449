using System.Globalization;

namespace Quillmere.Game.UI.Localisation;

/// <summary>Knows every line, language and font of the game, and writes a language's texts into the lines.</summary>
public sealed class ScriptableTextContainer : Asset
{
    public const string pathToLocalizationFile = "Localization/";

    public static ScriptableTextContainer? instance;

    [NotAuthored]
    public List<ScriptableText> scriptableTexts = [];

    [NotAuthored]
    public string currentLanguage = "";

    public List<LanguagesSO> languagesSos = [];
    public Font standardFont = null!;
    public Material? standardFontMaterial;
    public Font richFontAsset_standard = null!;
    public Font richFontAsset_standardoutline = null!;
    public Font richFontAsset_arabic = null!;
    public Font richFontAsset_chinese = null!;
    public Font richFontAsset_japanese = null!;
    public Font richFontAsset_korean = null!;
    public Font richFontAsset_vietnamese = null!;
    public Font richFontAsset_thai = null!;
    public Font richFontAsset_taiwan = null!;

    private int currentLangIndex;

    /// <summary>How the current language writes the numbers that the player reads, such as a price.</summary>
    public CultureInfo Culture { get; private set; } = CultureInfo.InvariantCulture;

    private static TextCatalog Catalog => TextCatalog.Of(Stage.Current.Content);

    /// <summary>An id that no record carries changes nothing.</summary>
    public void LoadTextFromXMLString(string languageId)
    {
        Log.Info("LoadTextFromXMLString: " + languageId);
        if (languagesSos.Find(language => language.languageID == languageId) is { } found)
        {
            LoadTextFromXML(found);
        }
    }

    public void LoadTextFromXML(LanguagesSO language)
    {
        currentLangIndex = languagesSos.IndexOf(language) is >= 0 and var index ? index : currentLangIndex;
        Log.Info("LoadTextFromXML: " + language.languageID);
        if (language.languageID == currentLanguage)
        {
            Log.Info("language already set");
            return;
        }

        currentLanguage = language.languageID;
        Culture = language.culture is "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language.culture);

        // Counts that code writes into labels read in the digits of the translated texts around them.
        Stage.Current.Get<Numerals>().ArabicIndic = currentLanguage == Languages.Arabic;
        var texts = LanguageFile.Read(Catalog.Resource(pathToLocalizationFile + currentLanguage));
        foreach (var line in scriptableTexts.Where(line => line.numberInXML < texts.Length))
        {
            line.LocalizeAsset(texts[line.numberInXML]);
        }
    }

    public void NextLang() => LoadNeighbour(1);

    public void PrevLang() => LoadNeighbour(-1);

    public Font GetCurrentFont(string name) => standardFont;

    public Material? GetCurrentFontMaterial(string name) => standardFontMaterial;

    /// <summary>Plain texts have the same font in every language.</summary>
    public void GiveStandardFont(IText text)
    {
        text.Font = standardFont;
        if (text is TextRenderer renderer && standardFontMaterial is not null)
        {
            renderer.Material = standardFontMaterial;
        }
    }

    /// <summary>The font of the current language's script, for a rich text that was authored with the font of that name.</summary>
    public Font GetRichFont(string authoredFontName) => currentLanguage.ToLowerInvariant() switch
    {
        "arabic" => richFontAsset_arabic,
        "taiwan" => richFontAsset_taiwan,
        "thai" => richFontAsset_thai,
        "chinese" => richFontAsset_chinese,
        "korean" => richFontAsset_korean,
        "japanese" => richFontAsset_japanese,
        "vietnamese" => richFontAsset_vietnamese,
        _ => authoredFontName.Contains("Outline") ? richFontAsset_standardoutline : richFontAsset_standard,
    };

    /// <summary>The first line that has exactly this text; none is made.</summary>
    public ScriptableText? CreateNewScriptableText(string text) => text == "" ? null : scriptableTexts.Find(line => line.textData == text);

    public void CreateXMLFromTexts() => Log.Info(LanguageFile.Write(scriptableTexts.Select(line => line.textData)));

    public void CreateCSVFromTexts() => Log.Info(string.Concat(scriptableTexts.Select(line => line.textData.Replace('\n', ' ') + "\n")) + "\n");

    protected override void OnEnable()
    {
        instance = this;
        scriptableTexts = [.. Catalog.Lines];
    }

    protected override void OnDisable() => currentLanguage = "";

    private void LoadNeighbour(int step) => LoadTextFromXML(languagesSos[Scalar.Wrap(currentLangIndex + step, languagesSos.Count)]);
}
