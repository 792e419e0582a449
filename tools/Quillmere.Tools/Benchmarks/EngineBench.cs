using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using static Quillmere.Tools.Benchmarks.Measures;

namespace Quillmere.Tools.Benchmarks;

/// <summary>Measures the engine in a real window, on a scene of 2,000 objects of which 150 are drawn.</summary>
internal static class EngineBench
{
    private const string Scene = """
        - {name: camera, Camera: {}}
        - {name: wall, SpriteRenderer: {sprite: rooms/study, order: -1}}
        - name: thing
          repeat: 149
          at: [$(i % 15 * 1.4 - 9.8), $(floor(i / 15) * 1.15 - 5.2)]
          angle: $(i * 7)
          SpriteRenderer: {sprite: "$(if(i % 2 == 0, 'ui/coin', 'ui/hint'))", order: $(i % 5)}
          BoxCollider: fit
        - name: close-up
          repeat: 43
          active: $(i % 2 == 0)
          children: [{name: part, repeat: 42, BoxCollider: [1, 1]}]
        """;

    /// <summary>
    /// Prints the figures. It must be the first thing that the process does, since the first frame is timed from its start. Fails, once
    /// all are printed, if a still frame allocated anything.
    /// </summary>
    public static int Run()
    {
        NativeHeap.KeepFreedMemory();
        SceneRenderer.WarmUp();
        var (content, files) = (GameContent.Open(), new MemoryFiles());
        files.Add("bench.yaml", Scene);
        content.Mount(files);
        using var stage = new Stage(new StageOptions { Content = content, UseThreads = true });
        using var window = new GameWindow(stage, WindowSize.Default);
        SceneLoader.LoadNow("bench");
        window.PlayFrame();
        Print("engine_first_frame_ms", MillisecondsSinceLaunch());

        Print("engine_frame_ms", MedianMilliseconds(WholeFrame));
        Print("engine_step_ms", MedianMilliseconds(stage.Step));
        var allocated = BytesAllocated(WholeFrame);
        Print("engine_idle_bytes_per_frame", allocated);
        AddBlur();
        Print("engine_blurred_frame_ms", MedianMilliseconds(WholeFrame));
        Print("engine_peak_memory_mb", PeakMegabytes());
        return allocated > 0 ? 1 : 0;

        // Nothing moves, so a frame would draw nothing new.
        void WholeFrame()
        {
            window.Redraw();
            window.PlayFrame();
        }
    }

    private static void AddBlur()
    {
        const int BlurLayer = 1;
        var blur = new Material { Texture = new RenderTexture(), Blur = 20 };
        new SceneObject("blur camera").Add<Camera>(camera => (camera.TargetTexture, camera.LayerMask) = (blur.Texture, ~(1 << BlurLayer)));
        new SceneObject("blur") { Layer = BlurLayer }.Add<SpriteRenderer>(cover =>
            (cover.Material, cover.Size, cover.SortingLayer) = (blur, Camera.Main.View.Size, SortingLayers.UI));
    }
}
