namespace Quillmere.Game.UI.Localisation;

/// <summary>Picks the language at start, and is the one way to switch it.</summary>
public sealed class LanguageManager : Component
{
    public static LanguageManager? instance;

    public ScriptableTextContainer sTextContainer = null!;
    public GameDetails.GameDetails gameDetails = null!;

    /// <summary>Raised once the texts are in the language just chosen.</summary>
    public readonly Signal switched = new();

    private int tempIndex;

    protected override bool GoesFirst => true;

    public static string GetLanguageFromDevice(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => "Chinese",
        SystemLanguage.ChineseTraditional => "Taiwan",
        _ => Languages.Ids.FirstOrDefault(id => id == language.ToString(), Languages.English),
    };

    public void SwitchToLanguage(string languageId)
    {
        Prefs.SetString(Languages.Key, languageId);
        sTextContainer.LoadTextFromXMLString(languageId);
        switched.Invoke();
    }

    /// <summary>Steps through the languages, beginning at the first whichever is loaded.</summary>
    public void NextLanguage(int step)
    {
        var last = Languages.Ids.Count - 1;
        tempIndex += step;
        tempIndex = tempIndex > last ? 0 : tempIndex < 0 ? last : tempIndex;
        SwitchToLanguage(Languages.Ids[tempIndex]);
    }

    protected override void Awake()
    {
        if (instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        SwitchToLanguage(Prefs.HasKey(Languages.Key) ? Languages.Chosen : FirstLanguage());
    }

    private string FirstLanguage() =>
        GetLanguageFromDevice(gameDetails.useSystemLanguageOnFirstEntry ? Host.Get<ILocale>().Language : gameDetails.predefinedLanguage);
}
