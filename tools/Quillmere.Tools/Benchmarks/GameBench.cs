using System.Diagnostics;
using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Game;
using static Quillmere.Tools.Benchmarks.Measures;

namespace Quillmere.Tools.Benchmarks;

/// <summary>Measures the real game in a real window, from a first launch. A figure that is taken in every room is that of the worst.</summary>
internal sealed class GameBench(Stage stage, GameWindow window)
{
    private const int RoomLoads = 200;
    private const double FixedLoadingMilliseconds = 1000;

    private readonly Stopwatch clock = Stopwatch.StartNew();

    private static bool IsPlayable => !Constants.loadingActive && InputManager.instance.Exists() && LevelManager.instance.singleLevel.Exists();

    /// <summary>Prints the figures. It must be the first thing that the process does, since the launch is timed from its start.</summary>
    public static int Run()
    {
        NativeHeap.KeepFreedMemory();
        SceneRenderer.WarmUp();
        var folder = Directory.CreateTempSubdirectory("quillmere-");
        try
        {
            using var stage = new Stage(new StageOptions { Content = GameContent.Open(), UseThreads = true });
            using var device = new DesktopDevice(stage, Path.Combine(folder.FullName, "data"), new LaunchOptions());
            using var window = new GameWindow(stage, WindowSize.Default);
            var bench = new GameBench(stage, window);
            bench.MeasureLaunch();
            bench.MeasureRooms();
            bench.MeasureMemory();
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Load(int room)
    {
        UIManager.Close([.. UIManager.instance.activeDialogs]);
        LevelOrder.instance.SpawnLevelByIndex(room % LevelOrder.instance.finalLevels.Count, forceLoad: true);
        UIManager.Show(DialogIDs.GamePlayMenu);
    }

    // The consent is given as soon as its button shows.
    private void MeasureLaunch()
    {
        Launcher.Start();
        window.PlayFrame();
        Print("first_frame_ms", MillisecondsSinceLaunch());
        Vector2? accept = null;
        PlayUntil(() => (accept = Targets.Named("accept").Select(Targets.TouchPoint).FirstOrDefault()) is not null);
        var input = stage.Get<InputQueue>();
        input.MovePointer(accept!.Value);
        input.Press();
        input.Release();
        PlayUntil(() => IsPlayable);
        Print("playable_ms", MillisecondsSinceLaunch());
    }

    private void MeasureRooms()
    {
        // Long enough for the bundles to arrive.
        PlayFor(seconds: 3);
        var rooms = Enumerable.Range(0, LevelOrder.instance.finalLevels.Count).Select(MeasureRoom).ToList();
        foreach (var figure in rooms[0].Keys)
        {
            Print(figure, rooms.Max(room => room[figure]));
        }

        UIManager.Show(DialogIDs.HelpDialog);
        PlayFor(seconds: 1);
        Print("blurred_frame_ms", MedianMilliseconds(() => window.PlayFrame()));
    }

    private Dictionary<string, double> MeasureRoom(int room)
    {
        var worstFrame = 0.0;
        var load = Milliseconds(() => worstFrame = Math.Max(Milliseconds(() => Load(room)), PlayUntil(() => IsPlayable)));
        worstFrame = Math.Max(worstFrame, PlayFor(seconds: 2));
        return new()
        {
            ["frame_ms"] = MedianMilliseconds(() => window.PlayFrame()),
            ["step_ms"] = MedianMilliseconds(stage.Step),
            ["idle_bytes_per_frame"] = BytesAllocated(() => window.PlayFrame()),
            ["room_load_ms"] = load - FixedLoadingMilliseconds,
            ["worst_frame_ms"] = worstFrame,
        };
    }

    private void MeasureMemory()
    {
        var before = SettledMegabytes();
        for (var room = 0; room < RoomLoads; room++)
        {
            Load(room);
            while (!IsPlayable)
            {
                window.PlayFrame(steps: 30);
            }

            window.PlayFrame();
        }

        Print("peak_memory_mb", PeakMegabytes());
        Print("memory_growth_mb", SettledMegabytes() - before);
    }

    private double PlayFor(double seconds)
    {
        var end = clock.Elapsed + TimeSpan.FromSeconds(seconds);
        return PlayUntil(() => clock.Elapsed >= end);
    }

    /// <summary>Plays at the game's own pace, and gives the milliseconds of the longest frame.</summary>
    private double PlayUntil(Func<bool> condition)
    {
        var (worst, start) = (0.0, clock.Elapsed);
        var pacer = new StepPacer();
        while (!condition())
        {
            Thread.Sleep(pacer.TimeToNextStep(clock.Elapsed - start));
            if (pacer.TakeDueSteps(clock.Elapsed - start) is > 0 and var steps)
            {
                worst = Math.Max(worst, Milliseconds(() => window.PlayFrame(steps)));
            }
        }

        return worst;
    }
}
