using SkiaSharp;
using Quillmere.Device;
using Quillmere.Game;

namespace Quillmere.Tools.Harness;

/// <summary>
/// A fresh game on the real device services, without a window, on a clock that its user turns. An exception that the game logs
/// is thrown from the step in which it happened.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const string FixtureRoom = "Fixture";

    private readonly string dataFolder;
    private readonly List<string> exceptions = [];

    public GameRun(RunOptions? options = null)
    {
        Options = options ?? new RunOptions();
        dataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("quillmere-").FullName;
        Player = new Player(this);
        try
        {
            Launch(Options.StartsAt);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public RunOptions Options { get; private set; }
    public Stage Stage { get; private set; } = null!;
    public DesktopDevice Device { get; private set; } = null!;
    public Player Player { get; }

    /// <summary>The developer log, without exceptions.</summary>
    public List<(LogLevel Level, string Message)> Log { get; } = [];

    /// <summary>A scene of these objects alone, after its first step.</summary>
    public static GameRun WithScene(string yaml, RunOptions? options = null)
    {
        options ??= new RunOptions();
        var run = new GameRun(options with { Scene = "fixture", Files = new(options.Files) { ["fixture.yaml"] = yaml } });
        run.Step();
        return run;
    }

    /// <summary>The whole game, with a room of the content folder ready to play.</summary>
    public static GameRun InRoom(string room, RunOptions? options = null)
    {
        var run = new GameRun((options ?? new RunOptions()) with { Room = room });
        run.UntilPlayable();
        return run;
    }

    /// <summary>The whole game, with a room made of these objects and task collections ready to play.</summary>
    public static GameRun InFixtureRoom(string objects, string tasks = "[]", RunOptions? options = null)
    {
        options ??= new RunOptions();
        return InRoom(FixtureRoom, options with
        {
            Files = new(options.Files)
            {
                [$"rooms/{FixtureRoom}/room.yaml"] = objects,
                [$"rooms/{FixtureRoom}/tasks.yaml"] = tasks,
                [$"rooms/{FixtureRoom}/level.yaml"] = $"SingleLevel: {{levelName: {FixtureRoom}, taskCollection: [use: rooms/{FixtureRoom}/tasks]}}",
            },
        });
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Stage.Step();
            ThrowLoggedExceptions();
        }
    }

    public void Wait(float seconds) => Step(Scalar.RoundToInt(seconds * Clock.StepsPerSecond));

    /// <summary>Steps until a condition holds; false if it still does not after so many seconds.</summary>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var steps = seconds * Clock.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void Until(Func<bool> condition, string what, float seconds = 15)
    {
        if (!TryUntil(condition, seconds))
        {
            throw new PlayException($"waited {seconds} s in vain until {what}");
        }
    }

    /// <summary>Steps until a room has loaded and takes touches.</summary>
    public void UntilPlayable()
    {
        Step();
        Until(() => !Constants.loadingActive && InputManager.instance.Exists() && InputManager.instance.isBlockerActive(), "the room takes touches");
    }

    /// <summary>The object at a path of names, active or not: see <see cref="Targets"/>.</summary>
    public SceneObject Find(string path) => Targets.Named(path).OrderByDescending(found => found.ActiveInHierarchy).FirstOrDefault() ?? throw Targets.Unknown(path);

    /// <summary>The first such component in the scene, active ones first.</summary>
    public T Find<T>() where T : class =>
        Stage.FindAll<T>().FirstOrDefault() ?? Stage.FindAll<T>(includeInactive: true).FirstOrDefault() ?? throw new PlayException($"there is no {typeof(T).Name}");

    /// <summary>Minimises the window for a while.</summary>
    public void Pause(TimeSpan away)
    {
        Stage.SetFocused(false);
        Stage.SetPaused(true);
        Stage.Clock.Skip(away);
        Stage.SetPaused(false);
        Stage.SetFocused(true);
        Step();
    }

    /// <summary>Closes the game, or kills it without warning, and launches it again on the same data folder.</summary>
    public void Restart(TimeSpan away = default, bool kill = false, Func<RunOptions, RunOptions>? change = null)
    {
        if (!kill)
        {
            Stage.SetFocused(false);
            Stage.SetPaused(true);
            ThrowLoggedExceptions();
        }

        var now = Stage.Clock.UtcNow + away;
        ShutDown();
        Options = Options with { BeforeLaunch = null };
        Options = change?.Invoke(Options) ?? Options;
        Launch(now);
    }

    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Screenshot.Save(Stage, path, Options.Size.Width, Options.Size.Height);
        ThrowLoggedExceptions();
    }

    public SKBitmap TakePicture()
    {
        var picture = Screenshot.Take(Stage, Options.Size.Width, Options.Size.Height);
        ThrowLoggedExceptions();
        return picture;
    }

    public void Dispose()
    {
        ShutDown();
        if (Options.DataFolder is null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Launch(DateTimeOffset now)
    {
        var (content, files) = (GameContent.Open(), new MemoryFiles());
        foreach (var (path, text) in Options.Files)
        {
            files.Add(path, text);
        }

        content.Mount(files);
        Stage = new Stage(new StageOptions { Seed = Options.Seed, StartsAt = now, Content = content, Log = Record });
        ClassWideState.Reset();
        Stage.Resize(Options.Size.Width, Options.Size.Height);
        Device = new DesktopDevice(Stage, dataFolder, new LaunchOptions(Options.Room, Options.Touch), Options.Config);
        Stage.Get<Host>().Provide<ILocale>(new SystemLocale("en"));
        Stage.Get<Host>().Provide<IGameTexts>(new GameTexts());
        Device.Ads.SoldOut.UnionWith(Options.Interstitials ? [] : [AdFormat.Interstitial, AdFormat.RewardedInterstitial, AdFormat.AppOpen]);
        Options.BeforeLaunch?.Invoke(this);
        if (Options.Scene is { } scene)
        {
            SceneLoader.LoadNow(scene);
        }
        else
        {
            Launcher.Start(Options.AskConsent);
        }

        ThrowLoggedExceptions();
    }

    private void ShutDown()
    {
        Stage?.Dispose();
        Device?.Dispose();
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
        {
            exceptions.Add(message);
        }
        else
        {
            Log.Add((level, message));
        }
    }

    private void ThrowLoggedExceptions()
    {
        if (exceptions.Count > 0)
        {
            var report = string.Join('\n', exceptions.Distinct().Take(3));
            exceptions.Clear();
            throw new PlayException(report);
        }
    }
}
