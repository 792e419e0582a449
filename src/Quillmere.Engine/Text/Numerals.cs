namespace Quillmere.Engine.Text;

/// <summary>
/// The digits in which a stage's labels show numbers: Arabic-Indic ones while the game speaks a language that writes them, so that a
/// count set by code reads like the numbers in the translated texts beside it. Texts in the world keep their digits, as clues drawn in
/// the rooms do.
/// </summary>
public sealed class Numerals : Subsystem
{
    private const char IndicZero = '\u0660';

    public bool ArabicIndic { get; set; }

    /// <summary>The text with its digits outside tags written as Arabic-Indic ones.</summary>
    internal static string Indic(string text)
    {
        var letters = text.ToCharArray();
        var inTag = false;
        for (var i = 0; i < letters.Length; i++)
        {
            inTag = letters[i] == '<' || (inTag && letters[i - 1] != '>');
            if (!inTag && char.IsAsciiDigit(letters[i]))
            {
                letters[i] = (char)(IndicZero + letters[i] - '0');
            }
        }

        return new string(letters);
    }
}
