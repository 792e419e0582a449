using System.Text.RegularExpressions;

namespace Quillmere.Tools.Commands;

/// <summary>Finds what is wrong with a translation: a missing line, a lost placeholder, a missing glyph, or a text too long for its box.</summary>
internal static partial class TextCheck
{
    /// <summary>The languages that have texts of their own.</summary>
    public static IEnumerable<string> Written(ContentLibrary content) => Languages.Ids.Where(language => content.List($"text/{language}").Any());

    public static IEnumerable<string> CompareLines(ContentLibrary content, string language)
    {
        foreach (var topic in content.Names($"text/{Languages.English}", ".yaml"))
        {
            var file = $"text/{language}/{topic}";
            var lines = content.Contains(file + ".yaml") ? content.Parse(file) as NodeMap : null;
            foreach (var (key, english) in content.Parse($"text/{Languages.English}/{topic}").AsMap().Entries)
            {
                if (lines?[key.Text] is not { } line)
                {
                    yield return $"{file}.yaml: the line '{key.Text}' is missing";
                }
                else if (Placeholders(line) != Placeholders(english))
                {
                    yield return $"{line.Line}: the placeholders must be '{Placeholders(english)}'";
                }
            }
        }
    }

    /// <summary>Lays out every line that a dialog or one of the device's sheets shows, in the narrowest window that the game is made for.</summary>
    public static List<string> LayOut(string language)
    {
        using var run = ShowingEverything(language);
        return [.. run.Stage.FindAll<LocalizeMe>(includeInactive: true).SelectMany(line => Faults(line, language))];
    }

    /// <summary>A game in the narrowest window that it is made for, 4:3, with every dialog and every one of the device's sheets in it.</summary>
    public static GameRun ShowingEverything(string language)
    {
        var run = new GameRun(new RunOptions { Size = (1024, 768), BeforeLaunch = _ => Prefs.SetString(Languages.Key, language) });
        var content = run.Stage.Content;
        run.Wait(0.5f);
        foreach (var sheet in content.Names("device", ".yaml").Where(name => !name.Contains('/')))
        {
            content.Load<Template>($"device/{sheet}").InstantiateAll();
        }

        return run;
    }

    /// <summary>Lays out a widget and everything around it now, as it would be when it shows.</summary>
    public static void LayOutAround(SceneObject widget)
    {
        for (var around = new Stack<SceneObject>(Ancestry(widget)); around.TryPop(out var next);)
        {
            next.Get<RectTransform>()?.ForceLayout();
        }
    }

    private static IEnumerable<string> Faults(LocalizeMe line, string language)
    {
        if (!line.Owner.TryGet<Label>(out var label))
        {
            yield break;
        }

        line.RefreshMe();
        LayOutAround(line.Owner);

        if (label.Overflows)
        {
            yield return $"{language}: \"{label.Text.ReplaceLineEndings(" ")}\" is too long for {line.Owner.Path}";
        }

        if (label.MissingGlyphs.Length > 0)
        {
            yield return $"{language}: no font has '{label.MissingGlyphs}' for {line.Owner.Path}";
        }
    }

    private static IEnumerable<SceneObject> Ancestry(SceneObject? shown) => shown is null ? [] : Ancestry(shown.Parent).Prepend(shown);

    private static string Placeholders(Node line) => string.Concat(Placeholder().Matches(line.AsText()).Select(match => match.Value));

    [GeneratedRegex(@"\[[xy]\]|#")]
    private static partial Regex Placeholder();
}
