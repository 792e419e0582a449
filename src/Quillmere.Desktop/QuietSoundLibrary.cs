using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Desktop;

/// <summary>
/// Keeps Linux's sound library from printing its own lines on the terminal, as it does at length when it finds no device: the sound card says so in one.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    /// <summary>Does nothing where that library is not installed.</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // The library's handler also takes the values of its format's placeholders; this one reads none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
