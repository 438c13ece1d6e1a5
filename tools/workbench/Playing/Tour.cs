/*
 * Runs journeys in one of two ways. For a tour, PlayAll hands each name to Start, which launches
 * the same program again with the journey verb, and Run in that process leads to Play. Play
 * creates the journey, drives it on a tablet of its own and leaves log.txt in a folder named after
 * it, beside the pictures. Run turns the result into the exit code, 0 for passed and 1 for failed.
 */
using System.Diagnostics;
using System.Reflection;

namespace Glenmo.Workbench;

/// <summary>Plays a program's journeys, each in a process of its own, and keeps their pictures.</summary>
public sealed class Tour(Assembly program)
{
    private const int LogLinesShown = 12;

    /// <summary>
    /// Half the cores, but at least one seat: 8 cores give 4, while 1 core gives 0, which is raised
    /// to 1 because Start would otherwise wait for ever.
    /// </summary>
    private readonly SemaphoreSlim m_Seats = new(Math.Max(Environment.ProcessorCount / 2, 1));

    public Roster<Journey> Journeys { get; } = new(program);

    /// <summary>Carries out "tour DIR [NAME...]" or "journey DIR NAME" and returns the exit code.</summary>
    public int Run(string verb, string folder, string[] names)
    {
        try
        {
            var chosen = Journeys.Choose(names);
            return (verb == "tour" ? PlayAll(chosen, folder) : Play(chosen.Single(), folder)) ? 0 : 1;
        }
        catch (Desktop.StartupException trouble)
        {
            Console.Error.WriteLine(trouble.Message);
            return 2;
        }
    }

    /// <summary>Plays one journey as soon as there is a core for it.</summary>
    public async Task<OwnProcess> Start(string name, string folder)
    {
        await m_Seats.WaitAsync();
        try
        {
            return await Task.Run(() => OwnProcess.Run(program, "journey", folder, name));
        }
        finally
        {
            m_Seats.Release();
        }
    }

    private bool PlayAll(List<string> names, string folder)
    {
        var runs = names.ConvertAll(name => Start(name, folder));
        // Every run has been started by now. Reading Result in list order prints the outputs in
        // the order of the names, whichever finishes first.
        runs.ForEach(run => Console.WriteLine(run.Result.Output));
        return runs.TrueForAll(run => run.Result.Succeeded);
    }

    private bool Play(string name, string folder)
    {
        var album = Directory.CreateDirectory(Path.Combine(folder, name));
        Array.ForEach(album.GetFiles("??-*.png"), stale => stale.Delete());
        var (journey, watch) = (Journeys.Create(name), Stopwatch.StartNew());
        using var tablet = new Tablet(journey.Setup);
        var child = new Child(tablet, album.FullName);
        try
        {
            journey.Play(child);
            // Disposed before Verify, so that what is logged while the world shuts down is checked
            // too. The tablet disposes the same world again when it goes out of scope.
            tablet.World.Dispose();
            tablet.Log.Verify();
            Console.WriteLine($"{name}: passed in {watch.Elapsed.TotalSeconds:0.0} s");
            return true;
        }
        catch (Exception failure)
        {
            Report(name, failure, child);
            return false;
        }
        finally
        {
            File.WriteAllLines(Path.Combine(album.FullName, "log.txt"), tablet.Log.Lines);
        }
    }

    private static void Report(string name, Exception failure, Child child)
    {
        Console.WriteLine($"{name}: FAILED. {failure.Message}\n{failure.StackTrace}");
        if (!World.IsPlaying)
        {
            return;
        }

        var log = child.Tablet.Log;
        Console.WriteLine($"At step {Clock.StepCount}. First undeclared error: {log.UnexpectedError ?? "none"}");
        Console.WriteLine($"The log ends:\n  {string.Join("\n  ", log.Lines.TakeLast(LogLinesShown))}");
        child.Picture("failed");
    }
}
