/*
 * Holds the language and the texts of the consent scene. The device's language is detected on the
 * first read and kept in a static field, and its XML is parsed on first use and cached.
 * SetupLocalization drops that cache and raises LocalizeUITexts, whereupon listeners fetch their
 * lines and font again through instance. The Z and X keys step through the languages along the
 * same path.
 */
using System.Xml.Linq;

namespace Quillmere.Game.Services.Consent;

/// <summary>The consent scene's texts. They follow the device's language, since the player has not chosen one yet.</summary>
public sealed class LocalizationManager : Component
{
    public static LocalizationManager instance = null!;

    /// <summary>Every consent text must be set again.</summary>
    public static Signal LocalizeUITexts = new();

    private static bool systemLangDetected;
    private static LaguageEnums _SystemDeviceLang;

    public Font? universalFont;
    public Font? arabicFont;
    public Font? koreanFont;
    public Font? japanFont;
    public Font? thaiFont;
    public Font? chineseFont;

    private XElement? xmlHolder;
    private int tempValueForTestingLocalisation = 1;

    public LocalizationManager() => instance = this;

    /// <summary>Each is a language's code, and the name of its file.</summary>
    public enum LaguageEnums
    {
        NotDefined,
        en,
        ar,
        ja,
        ko,
        sr,
        zh,
        da,
        de,
        es,
        fr,
        pt,
        it,
        ru,
        tr,
        vi,
        nb,
        sv,
        nl,
    }

    public static LaguageEnums deviceLanguageLocalization
    {
        get
        {
            if (!systemLangDetected)
            {
                (_SystemDeviceLang, systemLangDetected) = (GetSystemLanguage(), true);
            }

            return _SystemDeviceLang;
        }

        set => _SystemDeviceLang = value;
    }

    /// <summary>
    /// Falls back to the English file when the content has none for the language. The parsed tree
    /// is kept, so a change of language shows only after InvalidateXmlNode.
    /// </summary>
    public XElement XmlHolder => xmlHolder ??= XElement.Parse(Stage.Current.Content.ReadText(
        FileOf(Stage.Current.Content.Contains(FileOf(deviceLanguageLocalization)) ? deviceLanguageLocalization : LaguageEnums.en)));

    public static LaguageEnums GetSystemLanguage()
    {
        // Only the first two characters count: "pt-BR" gives pt, while "fi" matches no member and
        // gives en. NotDefined is too long to match, so it is not returned.
        var code = string.Concat(Host.Get<ILocale>().LanguageCode.Take(2));
        return Enum.GetValues<LaguageEnums>().FirstOrDefault(language => language.ToString() == code, LaguageEnums.en);
    }

    public void InvalidateXmlNode() => xmlHolder = null;

    /// <summary>
    /// The line counts from zero over the root's child elements, whatever their names; a line past
    /// the last one throws.
    /// </summary>
    public string ReturnLocalizedText(int line) => XmlHolder.Elements().ElementAt(line).Value;

    public Font? ReturnAppropriateFont() => deviceLanguageLocalization switch
    {
        LaguageEnums.ar => arabicFont,
        LaguageEnums.ja => japanFont,
        LaguageEnums.ko => koreanFont,
        LaguageEnums.zh => chineseFont,
        _ => universalFont,
    };

    public void SetupLocalization()
    {
        // The cache must go first, because the listeners read their texts during Invoke.
        InvalidateXmlNode();
        LocalizeUITexts.Invoke();
    }

    protected override void Start() => SetupLocalization();

    protected override void Update()
    {
        if (Keyboard.WentUp(Key.Z))
        {
            PreviewLanguage(1);
        }
        else if (Keyboard.WentUp(Key.X))
        {
            PreviewLanguage(-1);
        }
    }

    private static string FileOf(LaguageEnums language) => $"resources/GdprLocalizations/{language}.xml";

    private void PreviewLanguage(int step)
    {
        const int count = (int)LaguageEnums.nl;
        // Keeps the value within 1 to 18, which skips NotDefined. Back from 1 gives (1 - 1 - 1 +
        // 18) % 18 + 1 = 18, and forward from 18 gives 1; adding count keeps the remainder from
        // going negative.
        tempValueForTestingLocalisation = (tempValueForTestingLocalisation - 1 + step + count) % count + 1;
        deviceLanguageLocalization = (LaguageEnums)tempValueForTestingLocalisation;
        SetupLocalization();
        Log.Error($"Test localization invoked for ---> {deviceLanguageLocalization}");
    }
}
