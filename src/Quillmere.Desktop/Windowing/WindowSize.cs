using System.CommandLine;
using System.Globalization;

namespace Quillmere.Desktop.Windowing;

/// <summary>The size of a window or a picture, written as "1280x720".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);
    public static WindowSize Smallest => new(320, 180);
    public static WindowSize Largest => new(8192, 8192);

    /// <summary>Null unless the text is a size between the smallest and the largest.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var width) && width >= Smallest.Width && width <= Largest.Width
        && int.TryParse(second, CultureInfo.InvariantCulture, out var height) && height >= Smallest.Height && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    /// <summary>The <c>--size</c> option of a command line.</summary>
    public static Option<WindowSize> Option() => new("--size")
    {
        Description = "The width and height in pixels.",
        HelpName = "WxH",
        DefaultValueFactory = _ => Default,
        CustomParser = given =>
        {
            var size = Parse(given.Tokens[0].Value);
            if (size is null)
            {
                given.AddError($"The size '{given.Tokens[0].Value}' must be like {Default}, from {Smallest} to {Largest}.");
            }

            return size ?? Default;
        },
    };

    public override string ToString() => $"{Width}x{Height}";
}
