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

    /// <summary>
    /// Carries what finger 0 holds to and fro, mostly near the sides of the screen, where the view follows it, and
    /// steps without drawing.
    /// </summary>
    /// <param name="view">Where the view is; it counts as panning if that changes.</param>
    /// <returns>Whether the view panned.</returns>
    protected static bool Sweep(Func<float> view)
    {
        var (before, swing) = (view(), MathF.Sin(Clock.StepCount / 100f));
        World.Current.Input.FingerMoved(0, new Vector2(640 + 620 * Maths.Clamp(8 * swing, -1, 1), 400 + 100 * swing));
        World.Current.Step(draw: false);
        return MathF.Abs(view() - before) > 0.01f;
    }

    /// <summary>In milliseconds, and bytes allocated by one run on average.</summary>
    protected readonly record struct Timings(double Median, double Percentile99, double Bytes);
}
