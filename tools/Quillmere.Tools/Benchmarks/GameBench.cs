using System.Diagnostics;
using Quillmere.Desktop;
using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Game;
using SkiaSharp;
using static Quillmere.Tools.Benchmarks.Measures;

namespace Quillmere.Tools.Benchmarks;

/// <summary>Measures the real game in a real window, from a first launch. A figure that is taken in every room is that of the worst.</summary>
internal sealed class GameBench(Stage stage, GameWindow window)
{
    private const int RoomLoads = 200;
    private const string DrawnAtRest = "drawn_at_rest";
    private const string WorstFrame = "worst_frame_ms";
    private const string IdleBytes = "idle_bytes_per_frame";
    private const double FixedLoadingMilliseconds = 1000;
    private const double IdleSeconds = 10;

    // A tap and a drag a second, over the whole screen.
    private static readonly Vector2[] Touches = [.. Enumerable.Range(0, 24).Select(i => new Vector2((i * 0.37f % 1 * 0.8f) + 0.1f, (i * 0.61f % 1 * 0.8f) + 0.1f))];

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<Frame> worstFrames = [];
    private long framesPlayed;
    private long bytesInFrames;
    private bool allocatesWhenStill;

    // While set, the boxes that each frame showed, and when.
    private List<(TimeSpan At, SKRectI[] Parts)>? shownFrames;
    private (double Megabytes, string During) peak;

    /// <summary>A frame that the bench played, counted from its start or from a room's load, with where its time went.</summary>
    private readonly record struct Frame(double Milliseconds, long Number, FrameTimes Parts)
    {
        public static Frame Longer(Frame a, Frame b) => b.Milliseconds > a.Milliseconds ? b : a;
    }

    private static bool IsPlayable => !Constants.loadingActive && InputManager.instance.Exists() && LevelManager.instance.singleLevel.Exists();

    /// <summary>
    /// Prints the figures. It must be the first thing that the process does, since the launch is timed from its start. Fails, once
    /// all are printed, if a room's still frames allocated anything.
    /// </summary>
    /// <param name="restingRooms">
    /// If given, only these rooms (all if none) are measured, each left alone, and printed on a line of its own.
    /// </param>
    /// <param name="memoryOnly">If set, the rooms and rests are skipped and only the memory over many room loads is measured.</param>
    public static int Run(string[]? restingRooms = null, bool memoryOnly = false)
    {
        NativeHeap.KeepFreedMemory();
        SceneRenderer.WarmUp();
        var folder = Directory.CreateTempSubdirectory("quillmere-");
        try
        {
            using var stage = new Stage(new StageOptions { Content = GameContent.Open(), UseThreads = true });
            using var game = LaunchedGame.Open(stage, Path.Combine(folder.FullName, "data"), WindowSize.Default, new LaunchOptions());
            var bench = new GameBench(stage, game.Window);
            bench.MeasureLaunch();
            bench.NotePeak("the launch");
            if (restingRooms is not null)
            {
                bench.MeasureEachRoomAtRest(restingRooms);
                return 0;
            }

            if (!memoryOnly)
            {
                var (still, busiest) = bench.MeasureRooms();
                bench.MeasureRest(still, busiest);
            }

            bench.MeasureMemory();
            return bench.allocatesWhenStill ? 1 : 0;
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
        window.PlayFrame();
        Print("first_frame_ms", MillisecondsSinceLaunch());
        Vector2? accept = null;
        PlayUntil(() => (accept = Targets.Named("accept").Select(Targets.TouchPoint).FirstOrDefault()) is not null);
        var input = stage.Get<InputQueue>();
        input.MovePointer(accept!.Value);
        input.Press();
        input.Release();
        var accepted = MillisecondsSinceLaunch();
        PlayUntil(() => IsPlayable);
        var playable = MillisecondsSinceLaunch();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"playable_ms: the consent was given at {accepted:0} ms, and the first room was set up {playable - accepted:0} ms later, of which the rules of loading wait up to {FixedLoadingMilliseconds:0} ms from the start of its building"));
        Print("playable_ms", playable);
    }

    /// <summary>Notes the phase of the bench since the last note, should the process's memory have reached a new peak in it.</summary>
    private void NotePeak(string during)
    {
        if (PeakMegabytes() is var megabytes && megabytes > peak.Megabytes)
        {
            peak = (megabytes, during);
        }
    }

    /// <summary>Says in which frame of which room's load the worst frame came, and where its time went.</summary>
    private void SayWhere(int room)
    {
        var (frame, name) = (worstFrames[room], LevelOrder.instance.finalLevels[room].Name);
        var which = frame.Number == 0 ? "the call that loads it" : $"frame {frame.Number} after the call that loads it";
        var (steps, drawing, present) = (frame.Parts.Steps.TotalMilliseconds, frame.Parts.Drawing.TotalMilliseconds, frame.Parts.Present.TotalMilliseconds);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{WorstFrame}: {name}, {which}: steps {steps:0.0}, drawing {drawing:0.0}, present {present:0.0} ms"));
    }

    /// <summary>Prints the figures of all rooms, and gives the room that draws the fewest pixels when left alone, and the one that draws the most.</summary>
    private (int Still, int Busiest) MeasureRooms()
    {
        // Long enough for the bundles to arrive.
        PlayFor(seconds: 3);
        var rooms = Enumerable.Range(0, LevelOrder.instance.finalLevels.Count).Select(MeasureRoom).ToList();
        foreach (var figure in rooms[0].Keys.Where(figure => figure != DrawnAtRest))
        {
            var worst = Enumerable.Range(0, rooms.Count).MaxBy(room => rooms[room][figure]);
            if (figure == WorstFrame)
            {
                SayWhere(worst);
            }
            else if (figure == IdleBytes && rooms[worst][figure] > 0)
            {
                FailForAllocating(LevelOrder.instance.finalLevels[worst].Name);
            }

            Print(figure, rooms[worst][figure]);
        }

        UIManager.Show(DialogIDs.HelpDialog);
        PlayFor(seconds: 1);
        Print("blurred_frame_ms", MedianMilliseconds(WholeFrame));
        var byMotion = Enumerable.Range(0, rooms.Count).OrderBy(room => rooms[room][DrawnAtRest]).ToList();
        return (byMotion[0], byMotion[^1]);
    }

    /// <summary>The share of one core that the process takes in a room left alone, and in one where a player taps and drags.</summary>
    private void MeasureRest(int still, int busiest)
    {
        foreach (var (room, figure) in new[] { (still, "idle_cpu_percent"), (busiest, "busiest_idle_cpu_percent") })
        {
            LoadAndSettle(room);
            Console.Error.WriteLine($"{figure}: {LevelOrder.instance.finalLevels[room]}");
            var (cpu, mainThread) = CpuPercent(() => PlayFor(IdleSeconds));
            Console.Error.WriteLine(FormattableString.Invariant($"{figure}: {mainThread:0.##} on the main thread, the rest on the others"));
            Print(figure, cpu);
            NotePeak($"the rest in {LevelOrder.instance.finalLevels[room].Name}");
        }

        Print("busy_cpu_percent", CpuPercent(PlayWithTouches).Process);
        NotePeak($"the taps and drags in {LevelOrder.instance.finalLevels[busiest].Name}");
    }

    // Anything that a still frame allocates is garbage that the collector must one day stop the game for.
    private void FailForAllocating(string room)
    {
        allocatesWhenStill = true;
        Console.Error.WriteLine($"{IdleBytes}: {room} allocates in its still frames, where nothing should");
    }

    private void MeasureEachRoomAtRest(string[] names)
    {
        PlayFor(seconds: 3);
        var rooms = LevelOrder.instance.finalLevels;
        for (var room = 0; room < rooms.Count; room++)
        {
            if (names.Length > 0 && !names.Contains(rooms[room].Name))
            {
                continue;
            }

            LoadAndSettle(room);
            var (drawn, frames, allocated) = (window.DrawnPixels, framesPlayed, bytesInFrames);
            shownFrames = [];
            var (cpu, mainThread) = CpuPercent(() => PlayFor(seconds: 3));
            var (pixels, perFrame) = (window.DrawnPixels - drawn, (double)(bytesInFrames - allocated) / Math.Max(1, framesPlayed - frames));
            var (bare, bareMain) = CpuPercent(ShowFramesBare);
            var (whole, still) = (BytesAllocated(WholeFrame), window.StillRenderers);
            var frameMs = MedianMilliseconds(WholeFrame);
            var parts = MedianParts();
            UIManager.Show(DialogIDs.HelpDialog);
            PlayFor(seconds: 1.5);
            var underDialog = CpuPercent(() => PlayFor(seconds: 3)).Process;
            var blurredMs = MedianMilliseconds(WholeFrame);
            Console.WriteLine(FormattableString.Invariant(
                $"{rooms[room].Name}: cpu {cpu:0.#} % ({mainThread:0.#} on the main thread), {pixels / 3e6:0.##} Mpx/s, the same boxes bare {bare:0.#} % ({bareMain:0.#}), {perFrame:0.#} B/frame, whole frame {whole:0.#} B in {frameMs:0.##} ms ({parts}), {still} renderers kept still, under a dialog {underDialog:0.#} % and {blurredMs:0.##} ms whole"));
        }
    }

    /// <summary>
    /// Shows the frames just played again, at their pace, each box filled with one picture and no step taken: what the renderer costs
    /// at the least for those pixels, and the process for waking at that pace.
    /// </summary>
    private void ShowFramesBare()
    {
        var (frames, start) = (shownFrames!, clock.Elapsed);
        shownFrames = null;
        foreach (var (at, parts) in frames)
        {
            GameWindow.Wait(at - frames[0].At - (clock.Elapsed - start));
            window.ShowBare(parts);
        }

        GameWindow.Wait(TimeSpan.FromSeconds(3) - (clock.Elapsed - start));
    }

    /// <summary>The median of each part of a frame drawn whole: steps, drawing and present.</summary>
    private string MedianParts()
    {
        var frames = new List<FrameTimes>();
        for (var i = 0; i < 200; i++)
        {
            WholeFrame();
            frames.Add(window.LastFrame);
        }

        double Median(Func<FrameTimes, TimeSpan> part) => frames.Select(frame => part(frame).TotalMilliseconds).Order().ElementAt(frames.Count / 2);
        return FormattableString.Invariant($"steps {Median(frame => frame.Steps):0.##}, drawing {Median(frame => frame.Drawing):0.##}, present {Median(frame => frame.Present):0.##}");
    }

    private void LoadAndSettle(int room)
    {
        Load(room);
        PlayUntil(() => IsPlayable);
        PlayFor(seconds: 2);
    }

    private void PlayWithTouches()
    {
        var input = stage.Get<InputQueue>();
        foreach (var (touch, i) in Touches.Select((touch, i) => (touch * Screen.Size, i)))
        {
            input.MovePointer(touch);
            input.Press();
            PlayFor(seconds: 0.1);
            input.Release();
            PlayFor(seconds: 0.2);
            input.MovePointer(touch);
            input.Press();
            var to = Touches[(i + 7) % Touches.Length] * Screen.Size;
            for (var step = 1; step <= 20; step++)
            {
                input.MovePointer(Vector2.Lerp(touch, to, step / 20f));
                PlayFor(seconds: 1 / 60.0);
            }

            input.Release();
            PlayFor(seconds: 0.3);
        }
    }

    /// <summary>
    /// The share of one core that the process takes while it plays, and that of its main thread, which steps, watches and draws: the
    /// others are those of the GPU's driver, which on a software renderer do the drawing, and those that make sprites.
    /// </summary>
    private static (double Process, double Main) CpuPercent(Action play)
    {
        using var process = Process.GetCurrentProcess();
        var (cpu, main, wall) = (process.TotalProcessorTime, MainThreadTime(process), Stopwatch.StartNew());
        play();
        process.Refresh();
        var milliseconds = wall.Elapsed.TotalMilliseconds;
        return (100 * (process.TotalProcessorTime - cpu).TotalMilliseconds / milliseconds, 100 * (MainThreadTime(process) - main).TotalMilliseconds / milliseconds);
    }

    // The bench runs on the process's first thread, whose id on Linux is the process's own.
    private static TimeSpan MainThreadTime(Process process) =>
        process.Threads.Cast<ProcessThread>().FirstOrDefault(thread => thread.Id == process.Id)?.TotalProcessorTime ?? TimeSpan.Zero;

    private void WholeFrame()
    {
        window.Redraw();
        window.PlayFrame();
    }

    private Dictionary<string, double> MeasureRoom(int room)
    {
        var worstFrame = default(Frame);
        var first = framesPlayed;
        var load = Milliseconds(() => worstFrame = Frame.Longer(new Frame(Milliseconds(() => Load(room)), first, default), PlayUntil(() => IsPlayable)));
        worstFrame = Frame.Longer(worstFrame, PlayFor(seconds: 2));
        worstFrames.Add(worstFrame with { Number = worstFrame.Number - first });
        var drawn = window.DrawnPixels;
        PlayFor(seconds: 1);
        var figures = new Dictionary<string, double>
        {
            [DrawnAtRest] = window.DrawnPixels - drawn,
            ["frame_ms"] = MedianMilliseconds(WholeFrame),
            ["step_ms"] = MedianMilliseconds(stage.Step),
            [IdleBytes] = BytesAllocated(WholeFrame),
            ["room_load_ms"] = load - FixedLoadingMilliseconds,
            [WorstFrame] = worstFrame.Milliseconds,
        };
        NotePeak(LevelOrder.instance.finalLevels[room].Name);
        return figures;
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
            NotePeak(FormattableString.Invariant($"load {room + 1} of {RoomLoads}, {LevelOrder.instance.finalLevels[room % LevelOrder.instance.finalLevels.Count].Name}"));
        }

        Console.Error.WriteLine($"peak_memory_mb: reached during {peak.During}");
        Print("peak_memory_mb", PeakMegabytes());
        Print("memory_growth_mb", SettledMegabytes() - before);
    }

    private Frame PlayFor(double seconds)
    {
        var end = clock.Elapsed + TimeSpan.FromSeconds(seconds);
        return PlayUntil(() => clock.Elapsed >= end);
    }

    /// <summary>Plays at the game's own pace, and gives the longest frame. What the frames allocate is counted apart from what the bench does.</summary>
    private Frame PlayUntil(Func<bool> condition)
    {
        var (worst, start) = (default(Frame), clock.Elapsed);
        var pacer = new StepPacer();
        while (!condition())
        {
            GameWindow.Wait(pacer.TimeToNextStep(clock.Elapsed - start));
            if (pacer.TakeDueSteps(clock.Elapsed - start) is > 0 and var steps)
            {
                // Timed without a closure, so that the frames at rest can be weighed.
                var (frameStart, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                window.PlayFrame(steps);
                var milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                bytesInFrames += GC.GetAllocatedBytesForCurrentThread() - bytes;
                framesPlayed++;
                if (shownFrames is not null && window.ShownParts.Count > 0)
                {
                    shownFrames.Add((clock.Elapsed, [.. window.ShownParts]));
                }

                if (milliseconds > worst.Milliseconds)
                {
                    worst = new Frame(milliseconds, framesPlayed, window.LastFrame);
                }

            }
        }

        return worst;
    }
}
