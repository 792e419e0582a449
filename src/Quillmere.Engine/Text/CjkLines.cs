using System.Text;

namespace Quillmere.Engine.Text;

/// <summary>
/// Keeps Chinese and Japanese lines from breaking where their readers would not: before closing punctuation or a small kana, after opening
/// punctuation, inside a word of katakana, and in Japanese inside a phrase, which runs from its first kanji or katakana to the end of the
/// kana that follow. The text library breaks between any two ideographs.
/// </summary>
public static class CjkLines
{
    /// <summary>Joins what is on either side of it into one word, and is not drawn.</summary>
    public const char Joiner = '\u2060';

    private const string Closing = "、。，．・：；！？）」』】〕〉》〗〙〛｝］…‥";
    private const string Marks = "ー～゛゜ヽヾゝゞ々〻";
    private const string Opening = "（「『【〔〈《〖〘〚｛［";
    private const string SmallKana = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    /// <summary>The text with a joiner wherever a line must not break; a text without such letters comes back as it is.</summary>
    public static string Kept(string text)
    {
        if (!text.Any(IsCjk))
        {
            return text;
        }

        var japanese = text.Any(letter => IsHiragana(letter) || IsKatakana(letter));
        var kept = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && IsCjk(text[i - 1]) && IsCjk(text[i]) && (!MayBreak(text[i - 1], text[i], japanese) || IsLastWord(text, i)))
            {
                kept.Append(Joiner);
            }

            kept.Append(text[i]);
        }

        return kept.ToString();
    }

    private static bool MayBreak(char before, char after, bool japanese)
    {
        if (Closing.Contains(after) || Marks.Contains(after) || SmallKana.Contains(after) || Opening.Contains(before) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }

        // A Japanese phrase ends with its kana, or with punctuation.
        return !japanese || Closing.Contains(before) || Opening.Contains(after) || (IsHiragana(before) && !IsHiragana(after));
    }

    // The last two letters of a paragraph stay together, so that no line holds a single one.
    private static bool IsLastWord(string text, int index)
    {
        var rest = text.AsSpan(index + 1).TrimEnd();
        foreach (var letter in rest)
        {
            if (!Closing.Contains(letter))
            {
                return false;
            }
        }

        return !Closing.Contains(text[index]);
    }

    private static bool IsCjk(char letter) =>
        letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF65') || Closing.Contains(letter);

    private static bool IsHiragana(char letter) => letter is >= '\u3041' and <= '\u309F';

    private static bool IsKatakana(char letter) => letter is (>= '\u30A0' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF');
}
