using Quillmere.Device;
using Quillmere.Engine.Graphics.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Windowing;

/// <summary>A resizable window of the desktop with a canvas that draws through OpenGL.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const int StencilBits = 8;

    // The GPU keeps within this budget the textures that frames draw with, between frames, and those of sprites let go, as spares
    // for others of their size. The textures of the sprites held count against none of it, so a few frames' worth is enough: more
    // only keeps spares, which hardly ever fit another sprite.
    private const long GpuCacheBytes = 24L << 20;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private readonly PartCopier? parts;
    private SKSurface? surface;

    /// <param name="isHidden">The window stays out of sight until it is shown.</param>
    /// <exception cref="DeviceException">There is no display, or no OpenGL.</exception>
    public GlWindow(string title, WindowSize size, bool isHidden = false)
    {
        // Fingers and the mouse are told apart by the engine, and the click that brings the window forward counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new DeviceException("There is no display to open the game's window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        window = SDL_CreateWindow(title, size.Width, size.Height, isHidden ? Flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : Flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        gpu = (context is null ? null : ConnectToOpenGl()) ?? throw new DeviceException($"The game needs OpenGL for its window. {SDL_GetError()}");
        gpu.SetResourceCacheLimit(GpuCacheBytes);
        parts = PartCopier.For(window);
        Copier = parts is null ? null : ScreenCopier.For(gpu, () => Pixels.Height);
        NativeHeap.KeepFreedMemory();
        SDL_SetWindowMinimumSize(window, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        FitCanvas();
    }

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The canvas's size.</summary>
    public SKSizeI Pixels { get; private set; }

    /// <summary>The size in the units of mouse positions, which on a dense display are larger than pixels.</summary>
    public Vector2 Points { get; private set; }

    public bool WaitsForDisplay { set => SDL_GL_SetSwapInterval(value ? 1 : 0); }

    public void Show() => SDL_ShowWindow(window);

    /// <summary>Makes the canvas as large as the window is now.</summary>
    public void FitCanvas()
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        Points = new Vector2(Math.Max(1, width), Math.Max(1, height));
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var pixels = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        if (pixels == Pixels)
        {
            return;
        }

        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, framebuffer);
        surface?.Dispose();
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        (Canvas, Pixels) = (surface.Canvas, pixels);
    }

    /// <summary>
    /// Whether <see cref="Present"/> shows only the parts given, and the rest of the window as it was. What the canvas holds outside
    /// those parts is then never seen, so a frame need draw those parts alone.
    /// </summary>
    public bool ShowsParts => parts is not null;

    /// <summary>Copies pictures onto the canvas as they are, where the window shows parts of its back buffer; null elsewhere.</summary>
    public IScreenCopier? Copier { get; }

    /// <summary>Shows what was drawn on the canvas: only the parts given, if the window shows parts and they are not the whole.</summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        gpu.Flush();
        if (parts is not null && !(changed.Count == 1 && changed[0] == SKRectI.Create(Pixels)))
        {
            for (var i = 0; i < changed.Count; i++)
            {
                parts.Show(changed[i], Pixels.Height);
            }
        }
        else
        {
            SDL_GL_SwapWindow(window);
        }
    }

    /// <summary>
    /// Frees the GPU's spare textures that have not been used for so long: mostly those of sprites that were forgotten,
    /// which no other sprite of the same size will take up.
    /// </summary>
    public void FreeUnusedTextures(TimeSpan unused) => gpu.PurgeUnusedResources((long)unused.TotalMilliseconds);

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    public void Dispose()
    {
        surface?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static GRContext? ConnectToOpenGl()
    {
        // GLX hands out an address for any name at all, and calling a made-up EGL function crashes.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }
}
