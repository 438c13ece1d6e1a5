/*
 * Run starts a process for each chosen measurement, passing it "measure" and the name, while
 * Measure takes one measurement in the current process.
 */
namespace Glenmo.Workbench;

/// <summary>Takes the measurements one after another and prints their figures as name=value lines.</summary>
internal static class Bench
{
    private static readonly Roster<Measurement> s_Measurements = new(typeof(Bench).Assembly);

    public static int Run(string[] names)
    {
        var succeeded = true;
        foreach (var name in s_Measurements.Choose(names))
        {
            var run = OwnProcess.Run(typeof(Bench).Assembly, "measure", name);
            (run.Succeeded ? Console.Out : Console.Error).WriteLine(run.Output);
            // A failure does not stop the rest; it only makes the exit code 1.
            succeeded &= run.Succeeded;
        }

        return succeeded ? 0 : 1;
    }

    public static int Measure(string name)
    {
        foreach (var (figure, value) in s_Measurements.Create(name).Take())
        {
            // At most three decimals, with a point in any culture: 12.34567 prints as 12.346 and
            // 150 as 150.
            Console.WriteLine(FormattableString.Invariant($"{figure}={value:0.###}"));
        }

        return 0;
    }
}
