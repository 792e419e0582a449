using Quillmere.Device;

namespace Quillmere.Tools.Walks;

/// <summary>A room, puzzle or dialog, as the commands know it: something to open, look at and play.</summary>
public abstract class Subject(string name)
{
    public string Name => name;

    /// <summary>"room", "puzzle" or "dialog".</summary>
    public abstract string Kind { get; }

    /// <summary>The ways in which it is played, each in a fresh game. The first is its walkthrough.</summary>
    public virtual IEnumerable<Trial> Trials => [];

    public static List<Subject> All()
    {
        var content = GameContent.Open();
        IEnumerable<string> Folders(string kind, string file) =>
            content.Names(kind, ".yaml").Select(path => path.Split('/')).Where(path => path is [_, var found] && found == file).Select(path => path[0]);

        return
        [
            .. Folders("rooms", "level").Select(name => new RoomSubject(name)),
            .. Folders("puzzles", "walk").Select(name => new PuzzleSubject(name)),
            .. content.Names("dialogs", ".yaml").Select(name => DialogSubject.From(content, name)).OfType<Subject>(),
        ];
    }

    public static Subject Named(string name)
    {
        var all = All();
        return all.Find(subject => subject.Name == name) ?? throw ContentException.Unknown("room, puzzle or dialog", name, all.Select(subject => subject.Name));
    }

    /// <summary>A fresh game in which the subject shows.</summary>
    public GameRun Open(RunOptions options)
    {
        var run = new GameRun(Prepare(options));
        try
        {
            run.UntilPlayable();
            Reach(run);
            run.Wait(1);
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    protected abstract RunOptions Prepare(RunOptions options);

    protected virtual void Reach(GameRun run) { }
}
