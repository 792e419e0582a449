using System.Security;
using System.Xml.Linq;

namespace Quillmere.Game.UI.Localisation;

/// <summary>The XML form of a language: one element a line, read by position.</summary>
public static class LanguageFile
{
    public static string Write(IEnumerable<string> lines) =>
        $"<root>\n{string.Concat(lines.Select((text, id) => $"<line size=\"1.0\" id=\"{id}\">{SecurityElement.Escape(text)}</line>\n"))}</root>";

    /// <summary>White space and comments between the elements are not lines.</summary>
    public static string[] Read(string xml) => [.. XElement.Parse(xml, LoadOptions.PreserveWhitespace).Elements().Select(line => line.Value)];
}
