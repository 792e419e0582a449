using System.Text.RegularExpressions;

namespace Quillmere.Game.UI.Localisation;

/// <summary>Puts Arabic into the form in which the game shows it. Joining the letters and ordering them is left to the engine's text layout.</summary>
public static partial class ArabicText
{
    private const char IndicZero = '\u0660';

    /// <summary>Drops the vowel marks, and writes the digits outside tags and isolated runs, such as a file's path, as Arabic-Indic ones.</summary>
    public static string Shape(string text) => TagOrDigit().Replace(
        WithoutVowelMarks(text), match => match.Length == 1 ? ((char)(IndicZero + match.Value[0] - '0')).ToString() : match.Value);

    public static string WithoutVowelMarks(string text) => VowelMark().Replace(text, "");

    [GeneratedRegex("<[^<>]+>|\u2066[^\u2069]*\u2069|[0-9]")]
    private static partial Regex TagOrDigit();

    [GeneratedRegex(@"[\u064B-\u0652\u0670]")]
    private static partial Regex VowelMark();
}
