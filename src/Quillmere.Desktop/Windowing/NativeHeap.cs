using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Windowing;

/// <summary>
/// Software OpenGL takes and frees megabytes in every frame. Left alone, the GNU C library hands them back to the system each time,
/// and faulting them in again takes four times as long as the drawing. What is kept that way is handed back now and then instead,
/// with the holes that the threads which make sprites leave in their own heaps.
/// </summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int ArenaCount = -8;
    private const int KeptBytes = 16 << 20;

    // Each thread that makes sprites would have a heap of its own, whose holes no other thread fills.
    private const int MostArenas = 2;

    private static delegate* unmanaged<nuint, int> trim;

    /// <summary>Belongs at the very start of a process, before its threads have taken heaps of their own.</summary>
    public static void KeepFreedMemory()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trimHeaps))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(TrimThreshold, KeptBytes);
            ((delegate* unmanaged<int, int, int>)setOption)(ArenaCount, MostArenas);
            trim = (delegate* unmanaged<nuint, int>)trimHeaps;
        }
    }

    /// <summary>Hands the freed memory of all heaps back to the system.</summary>
    public static void GiveBackFreedMemory()
    {
        if (trim is not null)
        {
            trim(0);
        }
    }
}
