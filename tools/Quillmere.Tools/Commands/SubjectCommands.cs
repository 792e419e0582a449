using Quillmere.Desktop.Windowing;

namespace Quillmere.Tools.Commands;

/// <summary>The commands that list rooms, puzzles and dialogs, and show one.</summary>
internal static class SubjectCommands
{
    public static int List()
    {
        Subject.All().ForEach(subject => Console.WriteLine($"{subject.Kind} {subject.Name}"));
        return 0;
    }

    public static int Shot(string name, string file, WindowSize size, string? language)
    {
        using var run = Open(name, size, language);
        run.SavePicture(file);
        return 0;
    }

    public static int Try(string name, WindowSize size, string? language)
    {
        SceneRenderer.WarmUp();
        using var run = Open(name, size, language);
        using var window = new GameWindow(run.Stage, size);
        window.Run();

        // One more step reports any exception that the game logged during play.
        run.Step();
        return 0;
    }

    private static GameRun Open(string name, WindowSize size, string? language) => Subject.Named(name).Open(new RunOptions
    {
        Size = (size.Width, size.Height),
        BeforeLaunch = launching => launching.Device.Settings["CurrentLanguage"] = language,
    });
}
