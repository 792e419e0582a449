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

    /// <summary>The shapes of screen that the game is made for, from the squarest to the widest, in pixels.</summary>
    public static readonly IReadOnlyList<(string Name, int Width, int Height)> Shapes = [("4:3", 1024, 768), ("16:9", 1280, 720), ("21:9", 1680, 720)];

    /// <summary>Screen units, of the 1242 of the screen's height, under which a text is too small to read.</summary>
    private const float SmallestText = 36;

    /// <summary>Screen units that a button's words keep clear of an icon beside them.</summary>
    private const float IconGap = 8;

    /// <summary>Screen units that a dialog's title plate keeps clear of its cross.</summary>
    private const float TitleGap = 24;

    /// <summary>Lays out every line that a dialog or one of the device's sheets shows, on every shape of screen that the game is made for.</summary>
    public static IEnumerable<string> LayOut(string language) => Shapes.SelectMany(shape =>
    {
        using var run = ShowingEverything(language, shape);
        return run.Stage.FindAll<LocalizeMe>(includeInactive: true).SelectMany(line => Faults(line, language, shape.Name))
            .Concat(CountdownFaults(run, language, shape.Name)).ToList();
    });

    /// <summary>A game in a window of the given shape, 4:3 unless told, with every dialog and every one of the device's sheets in it.</summary>
    public static GameRun ShowingEverything(string language, (string Name, int Width, int Height)? shape = null)
    {
        var (_, width, height) = shape ?? Shapes[0];
        var run = new GameRun(new RunOptions { Size = (width, height), BeforeLaunch = _ => Prefs.SetString(Languages.Key, language) });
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

    private static IEnumerable<string> Faults(LocalizeMe line, string language, string shape)
    {
        if (!line.Owner.TryGet<Label>(out var label))
        {
            return [];
        }

        line.RefreshMe();
        return Faults(label, language, shape);
    }

    // The countdowns of the race are written by code, each in the widest time of its two units.
    private static IEnumerable<string> CountdownFaults(GameRun run, string language, string shape)
    {
        var labels = run.Stage.FindAll<LiveOpsButtonController>(includeInactive: true).Select(button => button.timertext)
            .Concat(run.Stage.FindAll<LiveOpsLeaderBoard>(includeInactive: true).Select(board => board.timertext));
        int[] widest = [(88 * 86_400) + (23 * 3600), (23 * 3600) + (58 * 60), (58 * 60) + 58];
        return labels.SelectMany(label => widest.SelectMany(seconds =>
        {
            label.Text = TimeLeft.FormatTimerDaysHourMinSec(seconds);
            return Faults(label, language, shape).ToList();
        })).ToList();
    }

    private static IEnumerable<string> Faults(Label label, string language, string shape)
    {
        LayOutAround(label.Owner);

        if (label.Overflows)
        {
            yield return $"{language}: \"{label.Text.ReplaceLineEndings(" ")}\" is too long for {label.Owner.Path} at {shape}";
        }

        if (label.MissingGlyphs.Length > 0)
        {
            yield return $"{language}: no font has '{label.MissingGlyphs}' for {label.Owner.Path}";
        }

        if (label.Text.Length > 0 && OnScreen(label) is > 0 and < SmallestText - 0.5f and var size)
        {
            yield return $"{language}: \"{label.Text.ReplaceLineEndings(" ")}\" is {size:0} units high at {shape} in {label.Owner.Path}, less than {SmallestText}";
        }

        if (label.Text.Length > 0 && CrowdingIcon(label) is var (icon, gap))
        {
            yield return $"{language}: \"{label.Text.ReplaceLineEndings(" ")}\" comes within {gap:0} units of {icon.Path} at {shape}, closer than {IconGap}";
        }

        if (CrossOverTitle(label.Owner) is { } cross)
        {
            yield return $"{cross.Path} comes within {TitleGap} units of the title plate at {shape}";
        }
    }

    // A dialog's cross beside its title plate, with less than the gap between them. The plate is as wide in every language, so the fault names none.
    private static SceneObject? CrossOverTitle(SceneObject heading)
    {
        if (heading is not { Name: "heading", Parent: { Name: "title", Parent: { } panel } title } || panel.FindChild("close") is not { ActiveSelf: true } cross
            || heading.GetInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        var (plate, button) = (OnScreen(canvas, title, title.Require<RectTransform>().Rect), OnScreen(canvas, cross, cross.Require<RectTransform>().Rect));
        return plate.Max.X + TitleGap > button.X && plate.Y < button.Max.Y && button.Y < plate.Max.Y ? cross : null;
    }

    // An icon that stands beside the words of a button, at the height of their letters and wholly to one side of their middle, with less
    // than the gap between them: the words and the icon are parts of one object, as a button's caption and icon are.
    private static (SceneObject Icon, float Gap)? CrowdingIcon(Label label)
    {
        if (label.Owner.GetInParent<Button>() is null || label.Owner.GetInParent<Canvas>() is not { } canvas || label.Owner.Parent is not { } whole)
        {
            return null;
        }

        var letters = OnScreen(canvas, label.Owner, label.TextArea);
        foreach (var icon in whole.Children.Where(part => part != label.Owner && part.ActiveSelf && part.Has<Image>()))
        {
            var place = OnScreen(canvas, icon, icon.Require<RectTransform>().Rect);
            float? gap = place.Max.X < letters.Center.X ? letters.X - place.Max.X : place.X > letters.Center.X ? place.X - letters.Max.X : null;
            if (gap < IconGap - 0.5f && place.Y < letters.Max.Y && letters.Y < place.Max.Y)
            {
                return (icon, gap.Value);
            }
        }

        return null;
    }

    private static Rect OnScreen(Canvas canvas, SceneObject owner, Rect local)
    {
        var world = local.Transformed(owner.LocalToWorld);
        var (one, other) = (canvas.WorldToScreen(world.Min.WithZ(0)), canvas.WorldToScreen(world.Max.WithZ(0)));
        return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    // The height of the label's letters on screen; 0 for what has never been laid out, which is never shown.
    private static float OnScreen(Label label)
    {
        if (label.Owner.GetInParent<Canvas>() is not { } canvas)
        {
            return 0;
        }

        var foot = canvas.WorldToScreen(label.Owner.ToWorld(Vector3.Zero));
        var top = canvas.WorldToScreen(label.Owner.ToWorld(new Vector3(0, label.FittedSize, 0)));
        return MathF.Abs(top.Y - foot.Y);
    }

    private static IEnumerable<SceneObject> Ancestry(SceneObject? shown) => shown is null ? [] : Ancestry(shown.Parent).Prepend(shown);

    private static string Placeholders(Node line) => string.Concat(Placeholder().Matches(line.AsText()).Select(match => match.Value));

    [GeneratedRegex(@"\[[xy]\]|#")]
    private static partial Regex Placeholder();
}
