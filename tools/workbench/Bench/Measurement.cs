using System.Diagnostics;

namespace Glenmo.Workbench;

/// <summary>One set of figures for ./dev bench. It has a process to itself.</summary>
public abstract class Measurement
{
    public abstract IEnumerable<(string Name, double Value)> Take();

    /// <summary>Runs the work many times, first unmeasured until the compiler has finished with it.</summary>
    protected static Timings Time(Action work, int times = 600, float warmUpSeconds = 2)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < warmUpSeconds;)
        {
            work();
        }

        var milliseconds = new double[times];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(milliseconds);
        return new Timings(milliseconds[times / 2], milliseconds[times * 99 / 100], (double)allocated / times);
    }

    /// <summary>In milliseconds, and bytes allocated by one run on average.</summary>
    protected readonly record struct Timings(double Median, double Percentile99, double Bytes);
}
