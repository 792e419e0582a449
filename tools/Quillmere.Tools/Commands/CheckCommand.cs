using Quillmere.Device;

namespace Quillmere.Tools.Commands;

/// <summary>Builds every content file, without waking any of it, and prints each mistake with its file and line.</summary>
internal sealed class CheckCommand
{
    private readonly SortedSet<string> mistakes = new(StringComparer.Ordinal);
    private readonly SortedSet<string> warnings = new(StringComparer.Ordinal);
    private readonly ContentLibrary content = GameContent.Open();
    private readonly MemoryFiles mounts = new();

    public int Run()
    {
        content.Mount(mounts);
        content.ValidatesDeeply = true;
        content.Objection = new SoundStock(content).ObjectTo;
        using var stage = new Stage(new StageOptions { Content = content });
        stage.Get<Host>().Provide<IGameTexts>(new GameTexts());
        var files = content.Names("", ".yaml").ToList();
        files.ForEach(file => Try(() => Check(file)));
        for (var i = 0; i < content.Templates.Count; i++)
        {
            var template = content.Templates[i];
            Try(() => warnings.UnionWith(BoardWarnings.Of(template.Body.Line.File, template.Build())));
        }

        // Laying texts and buttons out takes a running game, so it waits until all else is right.
        foreach (var language in mistakes.Count == 0 ? TextCheck.Written(content) : [])
        {
            mistakes.UnionWith(TextCheck.CompareLines(content, language));
            mistakes.UnionWith(TextCheck.LayOut(language));
        }

        if (mistakes.Count == 0)
        {
            mistakes.UnionWith(TouchCheck.Measure());
            mistakes.UnionWith(BoardReachCheck.Measure(content));
            mistakes.UnionWith(BoardTouchCheck.Measure(content.Names("puzzles", ".yaml").Where(name => name.EndsWith("/walk", StringComparison.Ordinal))
                .Select(name => name.Split('/')[0])));
        }

        // Every board stands in a room of the level order, and every component type of the game is in what the game builds.
        Try(() => mistakes.UnionWith(CoverageCheck.Gaps(content, Path.Combine(GameContent.Folder, "..", "src"))));
        mistakes.UnionWith(LevelOrderCheck.Gaps(content));
        Try(() => mistakes.UnionWith(NeighbourLookCheck.Repeats(content)));

        foreach (var warning in warnings)
        {
            Console.WriteLine(warning);
        }

        foreach (var mistake in mistakes)
        {
            Console.WriteLine(mistake);
        }

        Console.WriteLine($"{files.Count} files, {mistakes.Count} mistakes");
        return mistakes.Count == 0 ? 0 : 1;
    }

    // Parts of scenes and templates with parameters are built with the files that use them.
    private void Check(string file)
    {
        var written = content.Parse(file);
        switch (file.Split('/'))
        {
            case ["scenes", _] or ["rooms", _, "room"] or ["worlds", _] or ["device", _] when written is not NodeMap map || map["params"] is null:
                content.Load<Template>(file);
                break;
            case ["rooms", _, "level"]:
            case not ["text" or "sounds", ..] when written is NodeMap { Entries: [({ Text: [>= 'A' and <= 'Z', ..] }, _)] }:
                Resources.Load<Asset>(file);
                break;
            case ["puzzles", var puzzle, "walk"]:
                mounts.Add($"trials/{puzzle}.yaml", PuzzleSubject.RoomFor(puzzle));
                content.Load<Template>($"trials/{puzzle}");
                content.Expand(file);
                break;
            case ["rooms", _, "walk"]:
                content.Expand(file);
                break;
            case ["text", var language, _] when Languages.Ids.Contains(language):
                TextCatalog.Of(content).Resource(ScriptableTextContainer.pathToLocalizationFile + language);
                break;
        }
    }

    private void Try(Action check)
    {
        try
        {
            check();
        }
        catch (ContentException error)
        {
            mistakes.UnionWith(error.Message.Split('\n'));
        }
    }
}
