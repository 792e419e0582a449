namespace Quillmere.Engine.Text;

/// <summary>
/// The digits in which a stage's labels show numbers: Arabic-Indic ones while the game speaks a language that writes them, so that a
/// count set by code reads like the numbers in the translated texts beside it. Texts in the world keep their digits, as clues drawn in
/// the rooms do.
/// </summary>
public sealed class Numerals : Subsystem
{
    private const char IndicZero = '\u0660';

    /// <summary>Begins a run of left-to-right text that stands apart from the words around it, such as a file's path: it keeps its digits.</summary>
    public const char Isolate = '\u2066';

    /// <summary>Ends such a run.</summary>
    public const char EndIsolate = '\u2069';

    public bool ArabicIndic { get; set; }

    /// <summary>The text with its digits outside tags and isolated runs written as Arabic-Indic ones.</summary>
    internal static string Indic(string text)
    {
        var letters = text.ToCharArray();
        var (inTag, isolated) = (false, false);
        for (var i = 0; i < letters.Length; i++)
        {
            inTag = letters[i] == '<' || (inTag && letters[i - 1] != '>');
            isolated = letters[i] == Isolate || (isolated && letters[i] != EndIsolate);
            if (!inTag && !isolated && char.IsAsciiDigit(letters[i]))
            {
                letters[i] = (char)(IndicZero + letters[i] - '0');
            }
        }

        return new string(letters);
    }
}
