namespace Quillmere.Game.Progression.Tutorial;

/// <summary>The settings that say which rooms' tutorials are finished: 1 for finished, 0 for not.</summary>
public static class TutorialKeys
{
    public const string First = "firstTutorial";
    public const string Second = "secondTutorial";
    public const string Third = "thirdTutorial";
    public const string Fourth = "fourthTutorial";

    /// <summary>No room has this one any more, so it always counts as finished.</summary>
    public const string Fifth = "fifthTutorial";

    public static readonly string[] All = [First, Second, Third, Fourth, Fifth];

    /// <summary>Each tutorial has two pages, and is known by its first.</summary>
    public static string OfPage(int page) => page % 2 == 0 ? All.ElementAtOrDefault(page / 2) ?? "" : "";

    public static bool IsDone(string key) => Prefs.GetInt(key) == 1;
}
