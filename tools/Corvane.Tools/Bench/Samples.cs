using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Tools;

/// <summary>The time and garbage of many goes at one thing.</summary>
internal sealed class Samples
{
    private const int ThreadCpuClock = 3;

    private readonly List<double> milliseconds = [];
    private readonly int earlierFullCollections = GC.CollectionCount(GC.MaxGeneration);
    private long bytes;

    /// <summary>
    /// Counts the time on the wall, as is right for work that waits for a disk or a display. Otherwise, where the system
    /// can tell, only the time that this thread had a core counts, so that a busy machine disturbs the figures less.
    /// </summary>
    public bool IncludesWaiting { get; init; }

    public double Mean => milliseconds.Average();

    public double Worst => milliseconds.Max();

    /// <summary>The middle figure, which a moment of a busy machine moves less than the mean.</summary>
    public double Median => Percentile(50);

    public double MeanKilobytes => bytes / 1024.0 / milliseconds.Count;

    /// <summary>From the making of these samples to the end of the last one.</summary>
    public int FullCollections { get; private set; }

    private double Now => !IncludesWaiting && OperatingSystem.IsLinux() && ReadClock(ThreadCpuClock, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100);

    /// <param name="untimed">The bench's own bookkeeping before each go, which is neither timed nor counted as garbage.</param>
    public Samples Take(Action work, int times = 1, Action? untimed = null)
    {
        for (int i = 0; i < times; i++)
        {
            untimed?.Invoke();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double start = Now;
            work();
            double end = Now;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            milliseconds.Add(end - start);
        }

        FullCollections = GC.CollectionCount(GC.MaxGeneration) - earlierFullCollections;
        return this;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out ClockReading time);

    private readonly record struct ClockReading(nint Seconds, nint Nanoseconds);
}
