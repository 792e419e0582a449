namespace Quillmere.Game.UI.Localisation;

/// <summary>The ids of the game's languages, in the order in which they are offered, and the player's stored choice.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Arabic = "Arabic";
    public const string Key = "CurrentLanguage";

    public static readonly IReadOnlyList<string> Ids =
    [
        English, "German", "French", "Spanish", "Portuguese", "Italian", "Russian", "Serbian", "Croatian", Arabic,
        "Turkish", "Thai", "Malay", "Danish", "Dutch", "Indonesian", "Vietnamese", "Polish", "Chinese", "Norwegian",
        "Romanian", "Czech", "Korean", "Hungarian", "Swedish", "Japanese", "Taiwan", "Slovak",
    ];

    public static string Chosen => Prefs.GetString(Key, English);
}
