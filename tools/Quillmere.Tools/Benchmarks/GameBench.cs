using System.Diagnostics;
using System.Globalization;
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

    // Long enough for a load, a close-up or a dialog that has not settled by then to have hung: the bench goes on.
    private const double MostSecondsToSettle = 10;

    // A tap and a drag a second, over the whole screen.
    private static readonly Vector2[] Touches = [.. Enumerable.Range(0, 24).Select(i => new Vector2((i * 0.37f % 1 * 0.8f) + 0.1f, (i * 0.61f % 1 * 0.8f) + 0.1f))];

    // Set, each frame that took longer is told on the error output as it comes: where to look when the worst frame is not the only one.
    // Each line ends with the moment on the monotonic clock, in seconds, that a profile taken with the same clock can be cut at.
    private static readonly double? SlowFrameMilliseconds =
        double.TryParse(Environment.GetEnvironmentVariable("QUILLMERE_SLOW_FRAME_MS"), CultureInfo.InvariantCulture, out var slow) ? slow : null;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private (Frame Frame, string During) worst;
    private (string What, long First) playing = ("the launch", 0);
    private long framesPlayed;
    private long bytesInFrames;
    private bool allocatesWhenStill;

    // While set, the boxes that each frame showed, and when.
    private List<(TimeSpan At, SKRectI[] Parts)>? shownFrames;
    private (double Megabytes, string During) peak;

    /// <summary>A frame that the bench played, counted from its start or from what it did last, with where its time went.</summary>
    private readonly record struct Frame(double Milliseconds, long Number, FrameTimes Parts)
    {
        public static Frame Longer(Frame a, Frame b) => b.Milliseconds > a.Milliseconds ? b : a;
    }

    /// <summary>What a run measures besides the launch; all of it when nothing is chosen.</summary>
    /// <param name="RestingRooms">If given, only these rooms (all if none) are measured, each left alone, and printed on a line of its own.</param>
    /// <param name="CloseUpRooms">If given, only the worst frame of these rooms (all if none), of their close-ups and of the dialogs.</param>
    /// <param name="MemoryOnly">If set, the rooms and rests are skipped and only the memory over many room loads is measured.</param>
    public sealed record Choice(string[]? RestingRooms = null, string[]? CloseUpRooms = null, bool MemoryOnly = false);

    private static bool IsPlayable => !Constants.loadingActive && InputManager.instance.Exists() && LevelManager.instance.singleLevel.Exists();

    /// <summary>
    /// Prints the figures. It must be the first thing that the process does, since the launch is timed from its start. Fails, once
    /// all are printed, if a room's still frames allocated anything.
    /// </summary>
    public static int Run(Choice choice)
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
            if (choice.RestingRooms is { } resting)
            {
                bench.MeasureEachRoomAtRest(resting);
                return 0;
            }

            if (choice.CloseUpRooms is { } opened)
            {
                bench.MeasureCloseUpsAndDialogs(opened);
                return 0;
            }

            if (!choice.MemoryOnly)
            {
                var (still, busiest) = bench.MeasureRooms();
                bench.MeasureRest(still, busiest);
            }

            bench.MeasureMemory();
            if (!choice.MemoryOnly)
            {
                // Last, so that what they open and the memory that they take change none of the figures before.
                bench.MeasureCloseUpsAndDialogs([]);
            }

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

    /// <summary>
    /// Plays what the player starts with one call, such as a room's load or a dialog shown, until it has settled and then for so long,
    /// and notes its longest frame, the call itself counted as frame 0. Gives the milliseconds until it settled.
    /// </summary>
    private double PlayThrough(string what, Action start, Func<bool> settled, double restSeconds)
    {
        var (first, began) = (framesPlayed, clock.Elapsed);
        playing = (what, first);
        var frame = new Frame(Milliseconds(start), first, default);
        frame = Frame.Longer(frame, PlayUntil(settled, MostSecondsToSettle));
        var settling = (clock.Elapsed - began).TotalMilliseconds;
        frame = Frame.Longer(frame, PlayFor(restSeconds));

        // What the bench plays next without a call of this kind, such as a figure's frames or a room loaded to rest in, is told as
        // coming after this, since it is no part of it.
        playing = ($"after {what}", first);
        if (frame.Milliseconds > worst.Frame.Milliseconds)
        {
            worst = (frame with { Number = frame.Number - first }, what);
        }

        return settling;
    }

    /// <summary>Prints the worst frame of all that the bench started, and says which it was, in which frame, and where its time went.</summary>
    private void PrintWorstFrame()
    {
        var (frame, what) = worst;
        Tell(WorstFrame, frame, what);
        Print(WorstFrame, frame.Milliseconds);
    }

    private static void Tell(string figure, Frame frame, string what)
    {
        var which = frame.Number == 0 ? "the call that starts it" : $"frame {frame.Number} after the call that starts it";
        var (steps, drawing, present) = (frame.Parts.Steps.TotalMilliseconds, frame.Parts.Drawing.TotalMilliseconds, frame.Parts.Present.TotalMilliseconds);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{figure}: {what}, {which}: {frame.Milliseconds:0.0} ms, of which steps {steps:0.0}, drawing {drawing:0.0}, present {present:0.0} ending at {Stopwatch.GetTimestamp() / 1e9:0.000000}"));
    }

    /// <summary>Prints the figures of all rooms, and gives the room that draws the fewest pixels when left alone, and the one that draws the most.</summary>
    private (int Still, int Busiest) MeasureRooms()
    {
        // Long enough for the bundles to arrive.
        PlayFor(seconds: 3);
        var rooms = Enumerable.Range(0, LevelOrder.instance.finalLevels.Count).Select(MeasureRoom).ToList();
        foreach (var figure in rooms[0].Keys.Where(figure => figure != DrawnAtRest))
        {
            var worstRoom = Enumerable.Range(0, rooms.Count).MaxBy(room => rooms[room][figure]);
            if (figure == IdleBytes && rooms[worstRoom][figure] > 0)
            {
                FailForAllocating(LevelOrder.instance.finalLevels[worstRoom].Name);
            }
            else if (rooms[worstRoom][figure] > 0)
            {
                Console.Error.WriteLine($"{figure}: {LevelOrder.instance.finalLevels[worstRoom].Name}");
            }

            Print(figure, rooms[worstRoom][figure]);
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
        for (var i = 0; i < Frames; i++)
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
        var name = LevelOrder.instance.finalLevels[room].Name;
        var load = PlayThrough($"{name}'s load", () => Load(room), () => IsPlayable, restSeconds: 2);
        var drawn = window.DrawnPixels;
        PlayFor(seconds: 1);
        var figures = new Dictionary<string, double>
        {
            [DrawnAtRest] = window.DrawnPixels - drawn,
            ["frame_ms"] = MedianMilliseconds(WholeFrame),
            ["step_ms"] = MedianMilliseconds(stage.Step),
            [IdleBytes] = BytesAllocated(WholeFrame),
            ["room_load_ms"] = load - FixedLoadingMilliseconds,
        };
        NotePeak(name);
        return figures;
    }

    /// <summary>
    /// Loads every room (or those named) again and opens each of its close-ups in turn, then shows each dialog over the last, and prints
    /// the worst frame of all, these loads and those of the rooms' own figures among them.
    /// </summary>
    private void MeasureCloseUpsAndDialogs(string[] names)
    {
        for (var room = 0; room < LevelOrder.instance.finalLevels.Count; room++)
        {
            var name = LevelOrder.instance.finalLevels[room].Name;
            if (names.Length > 0 && !names.Contains(name))
            {
                continue;
            }

            PlayThrough($"{name}'s load", () => Load(room), () => IsPlayable, restSeconds: 1);
            MeasureCloseUps(name);
        }

        MeasureDialogs();
        PrintWorstFrame();
    }

    /// <summary>Opens each of the room's close-ups by what the player taps to open it, and closes it again.</summary>
    private void MeasureCloseUps(string room)
    {
        var zones = ZoomZoneController.instance;
        var triggers = stage.FindAll<ZoomZoneClickObject>(includeInactive: true);
        foreach (var zone in zones.contentObj.Children.Select(child => child.Get<ZoomZoneClickObject>()).OfType<ZoomZoneClickObject>().ToList())
        {
            var trigger = triggers.Find(trigger => trigger != zone && trigger.zoomZoneId == zone.zoomZoneId);
            PlayThrough(
                $"{room}, the close-up {zone.zoomZoneId} opening",
                () => (trigger ?? zone).InteractableClicked(),
                () => zones.isZoomZoneOpened(zone) && !zones.isMoving(),
                restSeconds: 0.5);
            PlayThrough(
                $"{room}, the close-up {zone.zoomZoneId} closing",
                () => zones.CloseAllZoomZones(null, isActiveZoomZone: true, closeAllDefault: true),
                () => !zones.isSomethingOpened() && !zones.isMoving(),
                restSeconds: 0.3);
        }
    }

    /// <summary>Shows each dialog that the game holds once over the room, and closes it again.</summary>
    private void MeasureDialogs()
    {
        UIManager.Close([.. UIManager.instance.activeDialogs]);
        PlayFor(seconds: 1);
        var content = stage.Content;
        var dialogs = content.Names("dialogs", ".yaml").Select(name => DialogSubject.From(content, name)).OfType<DialogSubject>()
            .Where(dialog => dialog.Id != DialogIDs.GamePlayMenu).DistinctBy(dialog => dialog.Id);
        foreach (var dialog in dialogs)
        {
            PlayThrough($"the dialog {dialog.Name} showing", () => UIManager.Show(dialog.Id), () => UIManager.instance.activeDialogs.Contains(dialog.Id), restSeconds: 1);
            PlayThrough(
                $"the dialog {dialog.Name} closing",
                () => UIManager.Close([.. UIManager.instance.activeDialogs]),
                () => UIManager.instance.activeDialogs.Count == 0,
                restSeconds: 0.6);
        }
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

    private Frame PlayFor(double seconds) => PlayUntil(() => false, seconds);

    /// <summary>
    /// Plays at the game's own pace, and gives the longest frame; for at most so many seconds, if given. What the frames allocate is
    /// counted apart from what the bench does.
    /// </summary>
    private Frame PlayUntil(Func<bool> condition, double? mostSeconds = null)
    {
        var (longest, start) = (default(Frame), clock.Elapsed);
        var end = mostSeconds is { } most ? start + TimeSpan.FromSeconds(most) : TimeSpan.MaxValue;
        var pacer = new StepPacer();
        while (!condition() && clock.Elapsed < end)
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

                if (milliseconds > longest.Milliseconds)
                {
                    longest = new Frame(milliseconds, framesPlayed, window.LastFrame);
                }

                if (milliseconds > SlowFrameMilliseconds)
                {
                    Tell("slow_frame", new Frame(milliseconds, framesPlayed - playing.First, window.LastFrame), playing.What);
                }
            }
        }

        return longest;
    }
}
