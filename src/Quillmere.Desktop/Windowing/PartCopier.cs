using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Shows only a part of the back buffer, where the window's OpenGL on X11 draws on the processor and can copy that part to the screen.
/// A frame that changed a patch then moves just its pixels, where a swap would move the whole window's. There a swap is a copy too, which
/// waits for no display, so nothing is lost; a GPU keeps its swaps.
/// </summary>
internal sealed unsafe class PartCopier
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const uint RendererName = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;
    private readonly nint display;
    private readonly nuint drawable;

    private PartCopier(nint display, nuint drawable, nint copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>One for the window, if its OpenGL can copy parts; null if it can only swap.</summary>
    public static PartCopier? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = Pointer(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER);
        var drawable = (nuint)Number(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER);
        var screen = (int)Number(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER);
        if (display == 0 || drawable == 0 || SDL_EGL_GetCurrentDisplay() != 0 || !IsSoftware()
            || !NativeLibrary.TryLoad("libGLX.so.0", out var glx)
            || !NativeLibrary.TryGetExport(glx, "glXQueryExtensionsString", out var query))
        {
            return null;
        }

        // GLX gives an address for any name, so the name must first be among the extensions.
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)query)(display, screen)) ?? "";
        return extensions.Split(' ').Contains(Extension) && SDL_GL_GetProcAddress("glXCopySubBufferMESA") is var copy and not 0
            ? new PartCopier(display, drawable, copy)
            : null;
    }

    private static bool IsSoftware()
    {
        var name = ((delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"))(RendererName);
        var renderer = Marshal.PtrToStringUTF8(name) ?? "";
        return SoftwareRenderers.Any(software => renderer.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    private static nint Pointer(SDL_PropertiesID properties, ReadOnlySpan<byte> name)
    {
        fixed (byte* key = name)
        {
            return SDL_GetPointerProperty(properties, key, 0);
        }
    }

    private static long Number(SDL_PropertiesID properties, ReadOnlySpan<byte> name)
    {
        fixed (byte* key = name)
        {
            return SDL_GetNumberProperty(properties, key, 0);
        }
    }

    /// <summary>Shows a rectangle of the back buffer, in pixels from the top left of a canvas so high.</summary>
    public void Show(SKRectI part, int height) => copy(display, drawable, part.Left, height - part.Bottom, part.Width, part.Height);
}
