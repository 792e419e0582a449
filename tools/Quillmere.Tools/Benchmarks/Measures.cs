using System.Diagnostics;
using System.Globalization;
using Quillmere.Desktop.Windowing;

namespace Quillmere.Tools.Benchmarks;

/// <summary>The ways in which the benchmarks take and print a figure.</summary>
internal static class Measures
{
    /// <summary>How many frames a median or a mean is taken over.</summary>
    public const int Frames = 200;
    private const double Megabyte = 1 << 20;

    public static double MillisecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Megabyte;
    }

    /// <summary>
    /// The memory that the process holds once its garbage is gone: the managed heap's, and what the C heaps keep of what was freed
    /// until the window next hands it back, which it does every few seconds.
    /// </summary>
    public static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreedMemory();
        return Environment.WorkingSet / Megabyte;
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double MedianMilliseconds(Action frame) => Enumerable.Repeat(frame, Frames).Select(Milliseconds).Order().ElementAt(Frames / 2);

    /// <summary>The mean over many frames.</summary>
    public static double BytesAllocated(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
