using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Software OpenGL takes and frees megabytes in every frame. Left alone, the GNU C library hands them back to the system each time,
/// and faulting them in again takes four times as long as the drawing.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int KeptBytes = 32 << 20;

    public static void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(TrimThreshold, KeptBytes);
        }
    }
}
