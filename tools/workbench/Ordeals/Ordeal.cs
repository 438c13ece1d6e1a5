using System.Diagnostics;

namespace Glenmo.Workbench;

/// <summary>One way of mistreating the app, many times over. Every run mistreats it in the same ways.</summary>
public abstract class Ordeal
{
    public static Roster<Ordeal> All { get; } = new(typeof(Ordeal).Assembly);

    /// <summary>How often ./dev ordeal does it.</summary>
    public abstract int FullCount { get; }

    protected Random Chance { get; } = new(1);

    /// <summary>Runs them side by side at their full counts, each in its own process. Returns the exit code.</summary>
    public static int RunAll(string[] names)
    {
        var runs = All.Choose(names).ConvertAll(name => Task.Run(() => Start(name, All.Create(name).FullCount)));
        runs.ForEach(run => Console.WriteLine(run.Result.Output));
        return runs.TrueForAll(run => run.Result.Succeeded) ? 0 : 1;
    }

    public static OwnProcess Start(string name, int count) =>
        OwnProcess.Run(typeof(Ordeal).Assembly, TimeSpan.FromMinutes(10 + count / 25), "undergo", name, $"{count}");

    internal static int RunHere(string name, int count)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            Console.WriteLine($"{name}: {All.Create(name).Undergo(count)} ({watch.Elapsed.TotalSeconds:0} s)");
            return 0;
        }
        catch (JourneyFailure failure)
        {
            Console.WriteLine($"{name}: FAILED. {failure.Message}");
            return 1;
        }
    }

    /// <summary>Returns what the app came through, in a sentence.</summary>
    /// <exception cref="JourneyFailure">It did not come through.</exception>
    protected abstract string Undergo(int count);
}
