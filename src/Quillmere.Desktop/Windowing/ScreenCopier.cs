/*
 * Copies boxes of offscreen pictures to the window's framebuffer with raw OpenGL calls, on the
 * same context that Skia draws with. For looks up the functions, Make builds a texture with a
 * framebuffer and a Skia surface over it, Copy blits from that framebuffer, and disposing the
 * picture deletes both names. Skia remembers the OpenGL state it last set, so each run of raw
 * calls starts with a flush and ends with ResetContext. All of it needs the window's context to be
 * current on the calling thread.
 */
using System.Runtime.InteropServices;
using Quillmere.Engine.Graphics.Drawing;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Copies boxes of pictures onto the window's back buffer by OpenGL's own copy. On a renderer that draws on the processor, a copy
/// between two buffers whose pixels are laid out alike moves memory; a picture's texture is therefore given the window's layout,
/// blue first.
/// </summary>
internal sealed unsafe class ScreenCopier : IScreenCopier
{
    private const uint Texture2D = 0x0DE1;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    /// <summary>
    /// Serves as the texture's filter, which OpenGL takes as a signed number, and as the blit's,
    /// which is unsigned; the constant converts to either.
    /// </summary>
    private const int Nearest = 0x2600;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint Rgba8 = 0x8058;
    private const uint UnsignedByte = 0x1401;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorAttachment = 0x8CE0;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ScissorTest = 0x0C11;
    private const uint ColorBufferBit = 0x4000;

    private readonly GRContext gpu;
    /// <summary>
    /// A function and not a number, so that each Copy flips by the height of that moment, also
    /// after a resize.
    /// </summary>
    private readonly Func<int> height;
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private readonly delegate* unmanaged<uint, uint, int, void> texParameter;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage;
    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private readonly delegate* unmanaged<uint, uint, uint, uint, int, void> attachTexture;
    private readonly delegate* unmanaged<uint, uint> checkFramebuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    private readonly delegate* unmanaged<uint, void> disable;

    /// <summary>
    /// Each index must match the place of its name in For. The casts are unchecked, so a swapped
    /// pair would call a function with the wrong arguments.
    /// </summary>
    private ScreenCopier(GRContext gpu, Func<int> height, nint[] functions)
    {
        (this.gpu, this.height) = (gpu, height);
        genTextures = (delegate* unmanaged<int, uint*, void>)functions[0];
        deleteTextures = (delegate* unmanaged<int, uint*, void>)functions[1];
        bindTexture = (delegate* unmanaged<uint, uint, void>)functions[2];
        texParameter = (delegate* unmanaged<uint, uint, int, void>)functions[3];
        texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)functions[4];
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[5];
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[6];
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)functions[7];
        attachTexture = (delegate* unmanaged<uint, uint, uint, uint, int, void>)functions[8];
        checkFramebuffer = (delegate* unmanaged<uint, uint>)functions[9];
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)functions[10];
        disable = (delegate* unmanaged<uint, void>)functions[11];
    }

    /// <summary>One for the window's current OpenGL context, whose canvas is so high; null if it lacks a function.</summary>
    public static ScreenCopier? For(GRContext gpu, Func<int> height)
    {
        string[] names =
        [
            "glGenTextures", "glDeleteTextures", "glBindTexture", "glTexParameteri", "glTexImage2D", "glGenFramebuffers",
            "glDeleteFramebuffers", "glBindFramebuffer", "glFramebufferTexture2D", "glCheckFramebufferStatus", "glBlitFramebuffer", "glDisable",
        ];
        var functions = names.Select(name => (nint)SDL_GL_GetProcAddress(name)).ToArray();
        // One missing address is enough for null, so the constructor never stores a null pointer.
        return functions.Contains(0) ? null : new ScreenCopier(gpu, height, functions);
    }

    /// <summary>
    /// Gives null if the framebuffer is incomplete or Skia refuses the texture. Otherwise the
    /// caller owns the picture and must dispose it.
    /// </summary>
    public ICopiedPicture? Make(SKSizeI size)
    {
        // Sends Skia's pending drawing to OpenGL before the bindings change under it.
        gpu.Flush();
        uint texture = 0, framebuffer = 0;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        // OpenGL's default filter for shrinking reads mipmaps, and this texture has only level 0,
        // so it would count as incomplete when sampled.
        texParameter(Texture2D, MinFilter, Nearest);
        texParameter(Texture2D, MagFilter, Nearest);

        // A format without a size takes the layout of the pixels that it is given, which is the window's.
        texImage(Texture2D, 0, Rgba, size.Width, size.Height, 0, Bgra, UnsignedByte, null);
        genFramebuffers(1, &framebuffer);
        bindFramebuffer(Framebuffer, framebuffer);
        attachTexture(Framebuffer, ColorAttachment, Texture2D, texture, 0);
        var isComplete = checkFramebuffer(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        // Skia would otherwise trust its memory of the texture and framebuffer bindings that were
        // just changed.
        gpu.ResetContext();
        // Skia asks for a sized format, so it is told Rgba8 although the texture was made with the
        // unsized one. It only borrows the texture, which is why Delete must remove it.
        using var backend = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var surface = isComplete ? SKSurface.Create(gpu, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888) : null;
        // Made even without a surface, so that its Dispose cleans up the texture and framebuffer
        // on the failing path too.
        var picture = new Picture(this, surface!, texture, framebuffer);
        if (surface is null)
        {
            picture.Dispose();
            return null;
        }

        return picture;
    }

    /// <summary>
    /// Each box lands at the same place in the window as it has in the picture, in pixels from the
    /// top left. The picture must come from Make, or the cast throws.
    /// </summary>
    public void Copy(ICopiedPicture picture, ReadOnlySpan<SKRectI> boxes)
    {
        var from = (Picture)picture;
        gpu.Flush();
        bindFramebuffer(ReadFramebuffer, from.Framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        // A blit is clipped by the scissor box of the target, which Skia may have left on.
        disable(ScissorTest);

        // The picture's rows run from the top, and the window's from the bottom.
        var bottom = height();
        foreach (var box in boxes)
        {
            if (box is { Width: > 0, Height: > 0 })
            {
                // The swapped vertical order turns the rows over: with a height of 720, a box from
                // 10 to 30 goes to 710 down to 690. Both sides have the same size, so nothing is
                // scaled.
                blit(box.Left, box.Top, box.Right, box.Bottom, box.Left, bottom - box.Top, box.Right, bottom - box.Bottom, ColorBufferBit, Nearest);
            }
        }

        gpu.ResetContext();
    }

    /// <summary>
    /// The flush comes first, as drawing that Skia still holds back may use the texture.
    /// </summary>
    private void Delete(uint texture, uint framebuffer)
    {
        gpu.Flush();
        deleteFramebuffers(1, &framebuffer);
        deleteTextures(1, &texture);
        gpu.ResetContext();
    }

    private sealed class Picture(ScreenCopier copier, SKSurface surface, uint texture, uint framebuffer) : ICopiedPicture
    {
        private bool isDisposed;

        public SKSurface Surface => surface;

        public uint Framebuffer => framebuffer;

        public void Dispose()
        {
            // A second call must do nothing, since OpenGL may have given the freed names to newer
            // objects.
            if (!isDisposed)
            {
                isDisposed = true;
                // The surface goes before the texture it draws on. It is null when Make failed.
                surface?.Dispose();
                copier.Delete(texture, framebuffer);
            }
        }
    }
}
