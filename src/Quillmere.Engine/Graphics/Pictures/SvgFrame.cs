using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>The measures of a sprite in SVG units, read from one tag without parsing the drawing.</summary>
/// <param name="Box">All that is drawn, margin included.</param>
/// <param name="Margin">The outer band of the box that holds only shadow or glow.</param>
/// <param name="Pivot">Fractions of the size inside the margin, y up.</param>
/// <param name="Border">How far each cap of a sliced sprite reaches in from the margin.</param>
/// <param name="Sharpest">
/// For a soft picture, such as a glow, the most pixels along its longer side that it is ever made with: drawn larger, it looks the same,
/// and costs far fewer pixels. None if 0.
/// </param>
internal readonly record struct SvgFrame(SKRect Box, float Margin, SKPoint Pivot, SKRect Border, int Sharpest = 0)
{
    public static SvgFrame Plain(float width, float height) => new(SKRect.Create(width, height), 0, new SKPoint(0.5f, 0.5f), default);

    public static SvgFrame ReadRoot(ContentLibrary content, string path) => Scan(content, path, root => Read(root, "viewBox"));

    /// <summary>The frames of a sheet's pieces: its top-level elements that have an id and a <c>data-box</c>.</summary>
    public static Dictionary<string, SvgFrame> ReadPieces(ContentLibrary content, string path) => Scan(content, path, reader =>
    {
        var pieces = new Dictionary<string, SvgFrame>();
        while (reader.Read())
        {
            if (reader is { Depth: 1, NodeType: XmlNodeType.Element } && reader["id"] is { } id && reader["data-box"] is not null)
            {
                pieces[id] = Read(reader, "data-box");
            }
        }

        return pieces;
    });

    private static T Scan<T>(ContentLibrary content, string path, Func<XmlReader, T> read)
    {
        try
        {
            using var file = content.Open(path);
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            return read(reader);
        }
        catch (XmlException error)
        {
            throw new ContentException(error.Message, $"{path}:{error.LineNumber}");
        }
    }

    private static SvgFrame Read(XmlReader tag, string boxAttribute)
    {
        var box = Numbers(tag, boxAttribute, 4) ?? throw Fault(tag, $"{boxAttribute} is missing.");
        var margin = Numbers(tag, "data-margin", 1)?[0] ?? 0;
        var pivot = Numbers(tag, "data-pivot", 2) ?? [0.5f, 0.5f];
        var border = Numbers(tag, "data-border", 4) ?? [0, 0, 0, 0];
        var sharpest = Numbers(tag, "data-sharpest", 1)?[0] ?? 0;
        if (Math.Min(box[2], box[3]) <= 2 * margin)
        {
            throw Fault(tag, $"{boxAttribute} leaves no room inside the margin.");
        }

        if (sharpest is < 0 or > int.MaxValue || sharpest != MathF.Floor(sharpest))
        {
            throw Fault(tag, "data-sharpest is not a whole number of pixels.");
        }

        return new SvgFrame(
            SKRect.Create(box[0], box[1], box[2], box[3]),
            margin,
            new SKPoint(pivot[0], pivot[1]),
            new SKRect(border[0], border[1], border[2], border[3]),
            (int)sharpest);
    }

    private static float[]? Numbers(XmlReader tag, string attribute, int count)
    {
        if (tag[attribute] is not { } text)
        {
            return null;
        }

        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = Array.ConvertAll(words, word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN);
        return numbers.Length == count && Array.TrueForAll(numbers, float.IsFinite)
            ? numbers
            : throw Fault(tag, $"{attribute}=\"{text}\" must hold {count} number(s).");
    }

    private static XmlException Fault(XmlReader tag, string message)
    {
        var place = (IXmlLineInfo)tag;
        return new XmlException(message, null, place.LineNumber, place.LinePosition);
    }
}
