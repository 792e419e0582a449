/*
 * Reads the YAML topics of English once to fix the set of lines and their numbers, then turns any
 * language into a full list of texts in that same order. Reading goes from Resource through Read
 * to Parse, and each text is placed by looking up its key among the English lines. The
 * ScriptableText objects made here are the ones handed out by Line and Lines, so text written into
 * them later shows wherever they are used.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quillmere.Game.UI.Localisation;

/// <summary>
/// The game's texts as they are written: <c>text/&lt;language&gt;/&lt;topic&gt;.yaml</c>, maps of names to texts. English decides which
/// lines there are and in what order, and stands in for any that a language lacks.
/// </summary>
public sealed class TextCatalog : ILoadable<TextCatalog>
{
    private readonly ContentLibrary content;
    private readonly OrderedDictionary<string, ScriptableText> lines = [];
    private readonly string[] english;

    private TextCatalog(ContentLibrary content, string sourceLanguage)
    {
        this.content = content;
        foreach (var (key, text, _) in Read(sourceLanguage))
        {
            // Count is read before the line is added, so numbers run from 0 without gaps: the
            // third key gets 2.
            lines[key] = new ScriptableText { numberInXML = lines.Count, textData = text };
        }

        // Copied now, because LocalizeAsset later overwrites textData in these same lines with the
        // current language.
        english = [.. Lines.Select(line => line.textData)];
    }

    public IEnumerable<ScriptableText> Lines => lines.Values;

    public static TextCatalog Of(ContentLibrary content) => content.Load<TextCatalog>(Languages.English);

    static TextCatalog ILoadable<TextCatalog>.Load(ContentLibrary content, string name) => new(content, name);

    public ScriptableText Line(string key) => Find(key, place: null);

    /// <summary>The language file at a resource path such as "Localization/German".</summary>
    public string Resource(string path)
    {
        // Cuts off the fixed prefix, so "Localization/German" gives "German"; the path must begin
        // with that prefix.
        var language = path[ScriptableTextContainer.pathToLocalizationFile.Length..];
        string[] texts = [.. english];
        foreach (var (key, text, place) in language == Languages.English ? [] : Read(language))
        {
            // A key that English lacks throws here and names the file and line, while a key
            // missing from the language leaves the English text in its slot.
            texts[Find(key, place).numberInXML] = text;
        }

        return LanguageFile.Write(texts);
    }

    private ScriptableText Find(string key, string? place) =>
        lines.GetValueOrDefault(key) ?? throw ContentException.Unknown("text", key, lines.Keys, place);

    private IEnumerable<(string Key, string Text, string Place)> Read(string language)
    {
        foreach (var topic in content.Names($"text/{language}", ".yaml"))
        {
            var path = $"text/{language}/{topic}.yaml";
            foreach (var (name, value) in Parse(path))
            {
                var place = $"{path}:{name.Start.Line}";
                // The key joins file and name: "title" in settings.yaml becomes "settings.title".
                // A nested map or list is no scalar and throws, as does an unquoted text that YAML
                // takes for a list because it begins with a bracket.
                yield return value is YamlScalarNode { Value: { } text }
                    ? ($"{topic}.{name}", text, place)
                    : throw new ContentException($"'{name}' is not a text; put it in quotes if it begins with a bracket", place);
            }
        }
    }

    private YamlMappingNode Parse(string path)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(content.ReadText(path)));
        }
        catch (YamlException error)
        {
            throw new ContentException(error.Message, $"{path}:{error.Start.Line}");
        }

        // An empty file holds no YAML document and simply adds no lines; a root that is not a map
        // is an error.
        return stream.Documents.Count == 0
            ? []
            : stream.Documents[0].RootNode as YamlMappingNode ?? throw new ContentException("expected lines of 'name: text'", $"{path}:1");
    }
}
