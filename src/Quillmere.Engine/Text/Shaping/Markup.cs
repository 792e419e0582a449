/*
 * Cuts a text into spans that each carry the style in force there. Parse walks the tags from left
 * to right, and Apply turns each into the style of the text after it. Only colours nest, on a
 * stack that lasts for one call.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>Reads the colour, bold, underline and link tags of a text. Anything else in angle brackets is plain text.</summary>
internal static partial class Markup
{
    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<SKColor?>();
        var style = new TextSpan("");
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            spans.Add(style with { Text = text[start..tag.Index] });
            style = Apply(tag, style, colors);
            start = tag.Index + tag.Length;
        }

        spans.Add(style with { Text = text[start..] });
        // Adjacent tags, or one at either end, leave empty spans; an empty text gives an empty
        // list.
        spans.RemoveAll(span => span.Text.Length == 0);
        return spans;
    }

    private static TextSpan Apply(Match tag, TextSpan style, Stack<SKColor?> outerColors)
    {
        if (tag.Groups["rgb"] is { Success: true } rgb)
        {
            outerColors.Push(style.Color);
            // Tags put alpha last but SKColor.Parse reads it first, so #ff000080 becomes 80ff0000;
            // without alpha the colour is opaque.
            return style with { Color = SKColor.Parse(tag.Groups["alpha"].Value + rgb.Value) };
        }

        // One closing tag ends bold, however often it was opened. Only /color reaches the last
        // arm, and an unmatched one clears the colour.
        return tag.Groups["name"].Value.ToLowerInvariant() switch
        {
            "b" => style with { Bold = true },
            "/b" => style with { Bold = false },
            "u" => style with { Underline = true },
            "/u" => style with { Underline = false },
            "link" => style with { Link = tag.Groups["id"].Value },
            "/link" => style with { Link = null },
            _ => style with { Color = outerColors.TryPop(out var outer) ? outer : null },
        };
    }

    [GeneratedRegex("""(?i)<(?:(?:color=)?#(?<rgb>[0-9a-f]{6})(?<alpha>[0-9a-f]{2})?|(?<name>link)="?(?<id>[^"<>]*)"?|(?<name>/?[bu]|/link|/color)) *>""")]
    private static partial Regex Tag();
}
