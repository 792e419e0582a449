/*
 * Hands both requests straight to SDL and returns its answer, which is false when SDL reports a
 * failure.
 */
using Quillmere.Device.Activity;
using static SDL.SDL3;

namespace Quillmere.Desktop.Windowing;

/// <summary>The desktop's clipboard and browser.</summary>
internal sealed class SdlShell : IDesktopShell
{
    public bool CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public bool OpenInBrowser(string address) => SDL_OpenURL(address);
}
