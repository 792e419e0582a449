using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quillmere.Engine.Graphics.Pictures;

/// <summary>
/// An SVG file, or one top-level group of a sheet. The file is parsed only when it is first drawn, and the drawing that it makes is kept
/// for the next raster of it: parsing takes some hundreds of kilobytes of short-lived objects, many of them for the collector to
/// finalise, and a room that comes back, or a close-up of a sprite, would parse it all again. The drawings of all the game's rooms
/// take some six to eight megabytes.
/// </summary>
internal sealed partial class SvgPicture(ContentLibrary content, string path, string? groupId, SKRect box) : IPicture
{
    private readonly Lock parsing = new();
    private SKPicture? drawing;

    /// <summary>Draws a small sample, so that the first real picture doesn't wait for the SVG library to load.</summary>
    public static void WarmUp()
    {
        const string Sample = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
              <linearGradient id="a"><stop offset="0" stop-color="#123"/></linearGradient>
              <filter id="b"><feGaussianBlur stdDeviation="1"/></filter>
              <g transform="scale(1)" filter="url(#b)"><path d="M0 0h9v9z" fill="url(#a)" stroke="#fff"/><rect width="1" height="1"/></g>
            </svg>
            """;
        using var svg = SKSvg.CreateFromSvg(Sample);
    }

    public void Draw(SKCanvas canvas, SKSizeI size)
    {
        SKPicture picture;
        lock (parsing)
        {
            picture = drawing ??= Parse();
        }

        canvas.Scale(size.Width / box.Width, size.Height / box.Height);
        canvas.DrawPicture(picture);

        // Skia keeps what a filter made, such as a soft shadow, for as long as the filter lives, and a kept drawing keeps its filters:
        // over the game's files, tens of megabytes of pixels that no raster asks for again.
        SKGraphics.PurgeResourceCache();
    }

    private SKPicture Parse()
    {
        using var svg = SKSvg.CreateFromSvg(Document().ToString(SaveOptions.DisableFormatting));
        var parsed = svg.Picture ?? throw new InvalidDataException($"{path} holds no drawing.");

        // The parsed drawing goes with the SVG; one that plays it keeps it.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private XElement Document()
    {
        using var file = content.Open(path);
        var root = XElement.Load(file);
        root.SetAttributeValue("viewBox", FormattableString.Invariant($"{box.Left} {box.Top} {box.Width} {box.Height}"));
        root.SetAttributeValue("width", box.Width);
        root.SetAttributeValue("height", box.Height);
        if (groupId is not null)
        {
            KeepOnlyGroup(root);
        }

        return root;
    }

    /// <summary>Leaves the group as the only thing drawn. What it refers to elsewhere in the sheet stays, as definitions.</summary>
    private void KeepOnlyGroup(XElement root)
    {
        var group = root.Elements().First(element => IdOf(element) == groupId);
        var styles = root.Descendants(root.Name.Namespace + "style").ToList();
        var spare = root.Elements().SelectMany(element => element.Name.LocalName == "defs" ? element.Elements() : [element]).ToList();
        spare.Remove(group);

        var needed = new List<XElement>(styles) { group };
        for (var i = 0; i < needed.Count; i++)
        {
            var ids = Reference().Matches(needed[i].ToString()).Select(match => match.Groups[1].Value).ToHashSet();
            var found = spare.FindAll(element => element.DescendantsAndSelf().Any(part => ids.Contains(IdOf(part))));
            needed.AddRange(found);
            spare.RemoveAll(found.Contains);
        }

        needed.Remove(group);
        root.ReplaceNodes(new XElement(root.Name.Namespace + "defs", needed), group);
    }

    private static string IdOf(XElement element) => element.Attribute("id")?.Value ?? "";

    [GeneratedRegex(@"#([\w.\-]+)")]
    private static partial Regex Reference();
}
