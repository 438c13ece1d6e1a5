/*
 * Launches the app once for each pairing of a stored file's name with something odd lying in its
 * place, and compares what each launch allocated with a clean one. Undergo starts the launches,
 * three at a time, through Launch, which runs PlayOn in a process of its own and reads the byte
 * count from the last line of its output. PlayOn spoils the path before the app starts, enters the
 * restaurant, saves, restarts and checks the saves.
 */
using System.Diagnostics;

namespace Glenmo.Workbench;

/// <summary>
/// Where a stored file belongs lies a pipe, a link to an endless device or a file of 300 MB. Each launch, in a process
/// of its own, must reach the restaurant, keep what is saved next, and take no more memory than a launch on a clean
/// folder.
/// </summary>
internal sealed class SpecialFiles : Ordeal
{
    /// <summary>
    /// Less than the 300 MB of the huge file, so a launch that read it whole into managed memory
    /// would go over.
    /// </summary>
    private const long SpareBytes = 200 << 20;

    /// <summary>
    /// Opening a pipe that nobody writes to can block for good, so each launch gets a limit.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(3);

    private static readonly string[] s_Names =
    [
        "preferences.json", "settings.json", "device-id", "analytics.jsonl", "account-key",
        "PimoPlix/CharacterStorage/0.json", "Moments/Upload/family/moment/moment.json", "external/PimoTavi/storage.dat",
    ];

    /// <summary>
    /// The keys travel to the child process as arguments and must match the cases in Spoil; the
    /// values only word the failures. The clean launch's "none" is not listed, so it never becomes
    /// a case.
    /// </summary>
    private static readonly Dictionary<string, string> s_Spoils = new()
    {
        ["pipe"] = "a pipe",
        ["endless"] = "a link to an endless device",
        ["huge"] = "a file of 300 MB",
    };

    /// <summary>
    /// Eight names with three spoils each make 24 launches.
    /// </summary>
    public override int FullCount => s_Names.Length * s_Spoils.Count;

    /// <summary>The launch itself: prints the bytes that it allocated.</summary>
    public static int PlayOn(string name, string spoil)
    {
        using var tablet = new Tablet(new TabletSetup { PrepareData = data => Spoil(Path.Combine(data, name), spoil) });
        var child = new Child(tablet);
        child.ExpectError("Failed to load character JSON");
        child.ExpectError("Exception");
        child.EnterRestaurant();
        child.Wait(5);
        Keepsakes.Save(round: 1);
        child.Restart();
        child.Expect(Keepsakes.PreferenceRound == 1 && Keepsakes.CharacterRound == 1);

        // Both were replaced by the saves above, and what stood there first must have been kept aside.
        var path = Path.Combine(tablet.DataFolder, name);
        // Only these two names are checked, as the saves do not replace the others, and a clean
        // launch had nothing to set aside.
        child.Expect(spoil == "none" || name is not ("preferences.json" or "PimoPlix/CharacterStorage/0.json")
            || File.Exists(path + SafeFile.SetAsideSuffix));
        // Must stay the last line printed, since Launch parses that one. It counts all managed
        // allocations since the start, not the memory in use, so garbage already collected counts
        // too.
        Console.WriteLine(GC.GetTotalAllocatedBytes());
        return 0;
    }

    protected override string Undergo(int count)
    {
        var clean = Launch("device-id", "none");
        // Goes name by name, so a small count covers the first names fully: 4 takes all three
        // spoils of preferences.json and one of settings.json.
        var cases = s_Names.SelectMany(name => s_Spoils.Keys.Select(spoil => (name, spoil))).Take(count).ToList();
        // Failures are gathered rather than thrown, so one bad case does not hide the others, and
        // sorted later because parallel launches end in no fixed order.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(cases, new ParallelOptions { MaxDegreeOfParallelism = 3 }, each =>
        {
            try
            {
                if (Launch(each.name, each.spoil) - clean > SpareBytes)
                {
                    failures.Add($"{Describe(each.name, each.spoil)} took over {SpareBytes >> 20} MB more.");
                }
            }
            catch (JourneyFailure failure)
            {
                failures.Add(failure.Message);
            }
        });
        if (!failures.IsEmpty)
        {
            throw new JourneyFailure(string.Join(" ", failures.Order(StringComparer.Ordinal)));
        }

        return $"{cases.Count} launches on pipes, endless devices and huge files kept their saves in bounded memory.";
    }

    /// <summary>
    /// A launch that exits well but does not end its output with a number fails too. The message
    /// prefers the line of an unhandled exception, since the last line of a crash is usually just a
    /// stack frame.
    /// </summary>
    private static long Launch(string name, string spoil)
    {
        var run = OwnProcess.Run(typeof(SpecialFiles).Assembly, s_Patience, "spoiled-play", name, spoil);
        var lines = run.Output.Split('\n');
        return run.Succeeded && long.TryParse(lines[^1], out var allocated)
            ? allocated
            : throw new JourneyFailure($"{Describe(name, spoil)}: {lines.FirstOrDefault(IsCrash) ?? lines[^1]}");

        static bool IsCrash(string line) => line.StartsWith("Unhandled exception", StringComparison.Ordinal);
    }

    private static string Describe(string name, string spoil) =>
        $"{name} as {s_Spoils.GetValueOrDefault(spoil, spoil)}";

    /// <summary>
    /// With "none" no case matches, and only the parent folder is made.
    /// </summary>
    private static void Spoil(string path, string spoil)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (spoil)
        {
            case "pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "endless":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                using (var file = File.Create(path))
                {
                    // Opens a JSON string that is never closed, so a parser cannot reject the file
                    // at its first byte and has reason to read on. Setting the length then
                    // stretches the file without writing 300 MB from here.
                    file.Write("{\"a\":\""u8);
                    file.SetLength(300 << 20);
                }

                break;
        }
    }
}
