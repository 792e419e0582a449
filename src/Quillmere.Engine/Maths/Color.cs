using System.Globalization;

namespace Quillmere.Engine.Maths;

/// <summary>Red, green, blue and alpha, each from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Clear => default;

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>How light the colour looks to the eye, from 0 (black) to 100 (white), whatever its hue: the lightness of CIE L*a*b*.</summary>
    public readonly float Lightness
    {
        get
        {
            var luminance = (0.2126f * Linear(R)) + (0.7152f * Linear(G)) + (0.0722f * Linear(B));
            return luminance > 216f / 24389 ? (116 * MathF.Cbrt(luminance)) - 16 : luminance * 24389f / 27;
        }
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Scalar.Lerp(from.R, to.R, t), Scalar.Lerp(from.G, to.G, t), Scalar.Lerp(from.B, to.B, t), Scalar.Lerp(from.A, to.A, t));

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or the name of one of the colours above.</summary>
    public static bool TryParse(string text, out Color color)
    {
        Color? parsed = text switch
        {
            "white" => White,
            "black" => Black,
            "red" => Red,
            "green" => Green,
            "clear" => Clear,
            ['#', var r, var g, var b] => FromHex($"{r}{r}{g}{g}{b}{b}ff"),
            ['#', .. { Length: 6 } digits] => FromHex(digits + "ff"),
            ['#', .. { Length: 8 } digits] => FromHex(digits),
            _ => null,
        };
        color = parsed ?? default;
        return parsed.HasValue;
    }

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static Color? FromHex(string digits) => uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits)
        ? new Color((bits >> 24) / 255f, (bits >> 16 & 255) / 255f, (bits >> 8 & 255) / 255f, (bits & 255) / 255f)
        : null;
}
