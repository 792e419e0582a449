using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Device;
using SDL;
using SkiaSharp;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Quillmere.Desktop.Windowing;

/// <summary>Shows a stage in a window and plays it there: input, fixed steps, drawing and sound.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Vantrell: Quillmere";

    // Now and then, the memory that the heaps keep for reuse goes back to the system.
    private static readonly TimeSpan TimeBetweenTrims = TimeSpan.FromSeconds(2);

    // The GPU's spare textures that are left unused for so long go too.
    private static readonly TimeSpan TextureIdleTime = TimeSpan.FromSeconds(3);

    private readonly Stage stage;
    private readonly GlWindow window;
    private readonly WindowInput input;
    private readonly InputQueue queue;
    private readonly DrawPacer drawPacer = new();
    private readonly SceneRenderer renderer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan pausedAt;
    private bool isFocused = true;
    private bool isClosed;
    private bool wasSignalled;
    private bool mustShow;
    private bool showedLast;
    private SKImage? bareFill;
    private TimeSpan nextTrim = TimeBetweenTrims;

    /// <summary>Opens the window and gives the stage its shape.</summary>
    /// <exception cref="DeviceException">There is no display, or no OpenGL.</exception>
    public GameWindow(Stage stage, WindowSize size, string title = Title)
        : this(stage, new GlWindow(title, size) { WaitsForDisplay = false })
    {
    }

    private GameWindow(Stage stage, GlWindow window)
    {
        this.stage = stage;
        this.window = window;
        queue = stage.Get<InputQueue>();
        input = new WindowInput(queue, window);
        renderer = new SceneRenderer(stage, isLive: true) { Copier = window.Copier };
        FitStage();
    }

    /// <summary>
    /// Opens the window while another thread readies the stage, as with services and a first scene: the display and OpenGL take about
    /// as long to start. Until that thread is done, no other touches the stage, and the window stays hidden. Should either fail, what the
    /// other made is disposed of, and no window has shown.
    /// </summary>
    /// <exception cref="DeviceException">There is no display, or no OpenGL; or whatever readying the stage throws.</exception>
    public static (GameWindow Window, T Readied) Open<T>(Stage stage, WindowSize size, Func<T> ready) where T : IDisposable
    {
        // The stage takes the shape asked for; should the window be given another, the first step lays the scene out anew.
        stage.Resize(size.Width, size.Height);
        var readying = Task.Factory.StartNew(ready, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        GlWindow window;
        try
        {
            window = new GlWindow(Title, size, isHidden: true) { WaitsForDisplay = false };
        }
        catch
        {
            // Should readying the stage have failed as well, that is what the player hears of, as when it came first.
            readying.GetAwaiter().GetResult().Dispose();
            throw;
        }

        T readied;
        try
        {
            readied = readying.GetAwaiter().GetResult();
        }
        catch
        {
            window.Dispose();
            throw;
        }

        window.Show();
        return (new GameWindow(stage, window), readied);
    }

    /// <summary>The game has been paused and will take no step for now, or ever again: the time to save.</summary>
    public event Action? Paused;

    /// <summary>Plays until the window is closed or the game quits, which for the game is a pause.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);
        using var sound = new SoundCard(stage);
        var pacer = new StepPacer();
        window.WaitsForDisplay = true;
        stage.Post(() => stage.SetFocused(true));
        while (!isClosed && !stage.QuitRequested)
        {
            if (stage.IsPaused)
            {
                SDL_WaitEvent(null);
                TakeEvents();
            }
            else
            {
                Wait(pacer.TimeToNextStep(clock.Elapsed));
                PlayFrame(pacer.TakeDueSteps(clock.Elapsed));
            }
        }

        SetFocused(false);
        Pause();
    }

    /// <summary>Sleeps for so long, finer than a millisecond where the system can: the next step is due at such a moment.</summary>
    public static void Wait(TimeSpan time) => SDL_DelayNS((ulong)Math.Max(0, time.TotalNanoseconds));

    /// <summary>All the pixels that frames have drawn, beyond those that they kept from the frame before.</summary>
    public long DrawnPixels { get; private set; }

    /// <summary>How many renderers the last frame copied from its pictures of what kept still, rather than drew.</summary>
    public int StillRenderers => renderer.StillRenderers;

    /// <summary>Where the time of the last frame went: its steps, its drawing, and its present; the last two are zero if it showed nothing.</summary>
    public FrameTimes LastFrame { get; private set; }

    /// <summary>The boxes of pixels that the last frame showed; none if it showed nothing.</summary>
    public IReadOnlyList<SKRectI> ShownParts => showedLast ? renderer.ChangedParts : [];

    /// <summary>
    /// Takes the waiting input, runs so many steps and shows the result, if it shows anything new; while the player is away, only
    /// every other step's, and what only creeps every other frame.
    /// </summary>
    public void PlayFrame(int steps = 1)
    {
        var start = Stopwatch.GetTimestamp();
        showedLast = false;
        TakeEvents();
        var taken = 0;
        for (; taken < steps && !stage.IsPaused && !stage.QuitRequested; taken++)
        {
            stage.Step();
        }

        LastFrame = new FrameTimes(Stopwatch.GetElapsedTime(start), TimeSpan.Zero, TimeSpan.Zero);

        // The pacer counts every step, even those of a frame that must show anyway.
        if (drawPacer.Shows(taken, queue.StepsSinceInput) | mustShow)
        {
            mustShow = false;
            Show();
        }

        if (clock.Elapsed >= nextTrim)
        {
            nextTrim = clock.Elapsed + TimeBetweenTrims;
            window.FreeUnusedTextures(TextureIdleTime);
            NativeHeap.GiveBackFreedMemory();
        }
    }

    /// <summary>The next frame is drawn whole, and shown, even if nothing has changed.</summary>
    public void Redraw()
    {
        renderer.Redraw();
        mustShow = true;
    }

    /// <summary>
    /// Fills each box with one picture, as a loop that draws nothing else does, and shows them: what showing those pixels costs at the
    /// least on the window's renderer. The next frame is drawn whole.
    /// </summary>
    public void ShowBare(IReadOnlyList<SKRectI> parts)
    {
        var canvas = window.Canvas;
        if (bareFill?.Width != window.Pixels.Width || bareFill.Height != window.Pixels.Height)
        {
            bareFill?.Dispose();
            using var surface = SKSurface.Create(new SKImageInfo(window.Pixels.Width, window.Pixels.Height));
            surface.Canvas.Clear(new SKColor(60, 120, 130));
            using var fill = surface.Snapshot();
            bareFill = fill.ToTextureImage(canvas.Context as GRContext);
        }

        for (var i = 0; i < parts.Count; i++)
        {
            canvas.Save();
            canvas.ClipRect(parts[i]);
            canvas.DrawImage(bareFill, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Restore();
        }

        window.Present(parts);
        Redraw();
    }

    public void Dispose()
    {
        bareFill?.Dispose();
        renderer.Dispose();
        window.Dispose();
    }

    private void Show()
    {
        renderer.LetsCreepersWait = queue.StepsSinceInput >= DrawPacer.StepsToRest;
        var start = Stopwatch.GetTimestamp();
        if (renderer.DrawChanges(window.Canvas, window.Pixels, showsOnlyChanges: window.ShowsParts) is { IsEmpty: false })
        {
            var drawn = Stopwatch.GetTimestamp();
            window.Present(renderer.ChangedParts);
            showedLast = true;
            LastFrame = LastFrame with { Drawing = Stopwatch.GetElapsedTime(start, drawn), Present = Stopwatch.GetElapsedTime(drawn) };
            for (var i = 0; i < renderer.ChangedParts.Count; i++)
            {
                DrawnPixels += (long)renderer.ChangedParts[i].Width * renderer.ChangedParts[i].Height;
            }
        }
    }

    /// <summary>The first signal closes the window in good order; should the game hang, a second one ends the process.</summary>
    private void AskToClose(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        signal.Cancel = !Interlocked.Exchange(ref wasSignalled, true) && SDL_PushEvent(&quit);
    }

    private void TakeEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Take(happened);
        }
    }

    private void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                isClosed = true;
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitStage();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Redraw();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocused(happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                Pause();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Resume();
                break;
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_F11 && !happened.key.repeat:
                window.ToggleFullScreen();
                break;
            default:
                input.Take(happened);
                break;
        }
    }

    private void FitStage()
    {
        window.FitCanvas();
        stage.Resize(window.Pixels.Width, window.Pixels.Height);
        mustShow = true;
    }

    private void SetFocused(bool focused)
    {
        if (isFocused != focused)
        {
            isFocused = focused;
            stage.SetFocused(focused);
        }
    }

    private void Pause()
    {
        if (!stage.IsPaused)
        {
            pausedAt = clock.Elapsed;
            stage.SetPaused(true);
            Paused?.Invoke();
        }
    }

    private void Resume()
    {
        if (stage.IsPaused)
        {
            stage.Clock.Skip(clock.Elapsed - pausedAt);
            stage.SetPaused(false);
        }
    }
}
