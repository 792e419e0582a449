using System.Collections.Concurrent;
using SkiaSharp;
using Topten.RichTextKit;

namespace Quillmere.Engine.Text.Shaping;

/// <summary>Finds the system's typefaces: by family, and for a character that the chosen family lacks.</summary>
internal sealed class Typefaces : FontMapper, ICharacterMatcher
{
    public const int Regular = 400;
    public const int Bold = 700;

    public static readonly Typefaces Shared = new();

    private static readonly string[] Standard = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];

    // Asked before the system, whose own first answer is often a face that doesn't go with the standard one.
    private static readonly string[] Fallbacks = [.. Standard[..^1], "Noto Sans Arabic", "Noto Sans Thai", "Noto Sans CJK SC"];

    private readonly ConcurrentDictionary<(string Family, int Weight), SKTypeface?> installed = new();
    private readonly ConcurrentDictionary<(int Character, int Weight), SKTypeface?> matches = new();

    private Typefaces() => FontFallback.CharacterMatcher = this;

    /// <summary>The first installed of a comma-separated list of families, else the standard face.</summary>
    public SKTypeface Find(string families, int weight) =>
        families.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Concat(Standard)
            .Select(family => Installed(family, weight))
            .FirstOrDefault(face => face is not null) ?? SKTypeface.Default;

    // The shaper takes a face without Latin letters for a monospaced one, and spaces out whatever stands in for it.
    // So such a face never leads: its own letters come as a fallback.
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Find(style.FontFamily, style.FontWeight) is var face && Has(face, 'i') ? face : Find("", style.FontWeight);

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        matches.GetOrAdd((character, weight), _ =>
            Fallbacks.Select(family => Installed(family, weight)).FirstOrDefault(face => face is not null && Has(face, character))
            ?? SKFontManager.Default.MatchCharacter(familyName, weight, width, slant, bcp47, character));

    public static bool Has(SKTypeface face, int character)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(character);
    }

    private SKTypeface? Installed(string family, int weight) => installed.GetOrAdd((family, weight), _ =>
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var face = SKFontManager.Default.MatchFamily(family, style);
        return face?.FamilyName == family ? face : null;
    });
}
