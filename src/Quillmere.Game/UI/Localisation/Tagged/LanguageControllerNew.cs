using System.Xml.Linq;

namespace Quillmere.Game.UI.Localisation.Tagged;

/// <summary>Serves texts by tag from one XML file a language, apart from the game's main texts. The credits use it.</summary>
public sealed class LanguageControllerNew : Component
{
    private const string Key = "language";
    private const string German = "German";

    /// <summary>The device languages that a first start takes over; the others start in English.</summary>
    private static readonly string[] DeviceLanguages =
    [
        "French", German, "Italian", "Portuguese", "Russian", "Spanish", "Turkish",
        "Japanese", "Korean", "Czech", "Polish", "Swedish", "Danish",
    ];

    public static LanguageControllerNew? instance;
    public static string language = "";

    private static List<LocalizedText> listeners = [];

    /// <summary>The first is the default.</summary>
    public List<LanguageFont> fonts = [];

    private XElement xmlDocument = null!;

    public LanguageControllerNew() => instance = instance.IfExists() ?? this;

    public Font? CurrentFont => (fonts.Skip(1).FirstOrDefault(entry => entry.language == language) ?? fonts[0]).font;

    protected override bool GoesFirst => true;

    public static void AddListener(LocalizedText text) => listeners.Add(text);

    public static void RemoveListener(LocalizedText text) => listeners.Remove(text);

    public static string GetLanguageFormDevice() => OrEnglish(Host.Get<ILocale>().Language.ToString());

    /// <summary>Lasts for this run only.</summary>
    public void ChangeLanguage(string languageId)
    {
        xmlDocument = XElement.Parse(Stage.Current.Content.ReadText($"Lokalization/{languageId}.xml"));
        language = languageId;
        listeners.ForEach(text => text.Refresh());
    }

    public void SetOppositeLang() => ChangeLanguage(language == Languages.English ? German : Languages.English);

    /// <summary>Takes the language that the player chose for the main texts; every game language has a file.</summary>
    public void FollowChosenLanguage() =>
        ChangeLanguage(Languages.Ids.Contains(Languages.Chosen) ? Languages.Chosen : Languages.English);

    public string ReturnInnerText(string tag) => Element(tag).Value;

    public string ReturnScaleAttribute(string tag)
    {
        Log.Info($"tag:{tag} {ReturnInnerText(tag)}");
        return Element(tag).FirstAttribute?.Value ?? "1";
    }

    protected override void Awake()
    {
        Owner.SurvivesSceneChange = true;
        if (Prefs.GetString(Key) == "")
        {
            Prefs.SetString(Key, GetLanguageFormDevice());
        }

        ChangeLanguage(OrEnglish(Prefs.GetString(Key)));
    }

    private static string OrEnglish(string languageId) => DeviceLanguages.Contains(languageId) ? languageId : Languages.English;

    private XElement Element(string tag) =>
        xmlDocument.Element(tag) ?? throw new ContentException($"there is no text with the tag '{tag}'", $"Lokalization/{language}.xml");
}
