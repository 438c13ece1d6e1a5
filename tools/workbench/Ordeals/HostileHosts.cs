using Glenmo.App;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp.Project;

namespace Glenmo.Workbench;

/// <summary>
/// The content host drips the restaurant's scenes, or sends far more than a bundle, with its length or without, or is
/// too slow to send them within minutes, or slow but steady. The child must come to the retry screen within a minute
/// of play, or to the restaurant from the steady one, and however much is sent, the memory of the process must stay
/// near where it was.
/// </summary>
internal sealed class HostileHosts : Ordeal
{
    private const string Scenes = "android/nomsy-scenes";
    private const long MostGrowth = 32 << 20;
    private const string PeakFile = "/proc/self/clear_refs";

    public override int FullCount => 2;

    protected override string Undergo(int count)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(PeakFile))
        {
            return "not tried, since this system cannot say how much memory a process took at its peak.";
        }

        var content = RemoteContent.Bake("hosted", "--hosted", "nomsy-resources", "--hosted", "nomsy-scenes");
        var size = new FileInfo(Path.Combine(content, Installation.RemoteBundles, Scenes)).Length;
        (string What, Mishap Mishap)[] hosts =
        [
            ("drips a byte a second after the true length", Mishap.Drip(TimeSpan.FromSeconds(1), size)),
            ("sends 250 MB, saying so", Mishap.Huge(250_000_000, isAnnounced: true)),
            ("sends 2 GB, saying so", Mishap.Huge(2_000_000_000, isAnnounced: true)),
            ("sends 2 GB unannounced", Mishap.Huge(2_000_000_000, isAnnounced: false)),
        ];
        using var tablet = new Tablet(new TabletSetup { HasServices = true, Content = content });
        var child = new Child(tablet);

        // The first way to the retry screen takes memory of its own, which later ones do not.
        _ = Endure(child, "refuses", Mishap.Fail(503));
        var seen = new string[hosts.Length];
        for (var round = 0; round < count; round++)
        {
            foreach (var (index, (what, mishap)) in hosts.Index())
            {
                seen[index] = $"one that {what}: {Endure(child, what, mishap)}";
            }
        }

        // A paced host holds the whole bundle in this process to send it bit by bit, so the memory is not its measure.
        var slow = Endure(child, "sends 9,000 bytes a second", Mishap.Paced(9_000), isPaced: true);
        var steady = Endure(child, "is slow but steady", Mishap.Paced(500_000), isSteady: true, isPaced: true);
        return $"Of the content hosts, {string.Join("; ", seen)}; one that sends 9,000 bytes a second, for half an "
            + $"hour: {slow}; and one that is slow but steady: {steady}.";
    }

    /// <summary>Says where the child came to, after how long, and how far the memory rose meanwhile.</summary>
    /// <param name="isSteady">The host sends the bundle whole, and the restaurant takes memory of its own.</param>
    /// <param name="isPaced">The host holds the whole bundle in this process, to send it bit by bit.</param>
    private static string Endure(Child child, string what, Mishap mishap, bool isSteady = false, bool isPaced = false)
    {
        child.Restart(child.Tablet.Setup with { PrepareData = ForgetBundles });
        child.Tablet.Services.Spoil($"{ContentService.HostedPath}/{Scenes}", mishap, times: 1);
        child.SkipIntro();
        if (!isSteady)
        {
            child.ExpectError("[HAB] ");
        }

        var (before, start) = (ForgetPeak(), Clock.UnscaledTime);
        child.PressStart();
        var navigator = ProjectNavigator.Instance!;
        child.WaitUntil(
            () => navigator.IsReady && navigator.State is ProjectNavigatorState.Error or ProjectNavigatorState.Content,
            seconds: isSteady ? 600 : 60,
            what: $"the end of the way in from a host that {what}");
        var (growth, took) = (Peak() - before, Clock.UnscaledTime - start);
        var came = navigator.State == ProjectNavigatorState.Content ? "the restaurant" : "the retry screen";
        var meant = isSteady ? "the restaurant" : "the retry screen";
        child.Expect(came == meant, $"a host that {what} to lead to {meant}, not {came}");
        child.Expect(
            isPaced || growth <= MostGrowth,
            $"a host that {what} to raise the memory by {MostGrowth >> 20} MB at most, not {growth >> 20} MB");
        return $"{came} after {took:0} s of play, with the memory {growth >> 20} MB up at its peak";
    }

    private static void ForgetBundles(string dataFolder)
    {
        if (Directory.Exists(Path.Combine(dataFolder, "bundles")))
        {
            Directory.Delete(Path.Combine(dataFolder, "bundles"), recursive: true);
        }
    }

    /// <summary>Starts a new peak from the memory in use now, and returns that.</summary>
    private static long ForgetPeak()
    {
        File.WriteAllText(PeakFile, "5");
        return Status("VmRSS");
    }

    private static long Peak() => Status("VmHWM");

    private static long Status(string key) => 1024 * long.Parse(
        File.ReadLines("/proc/self/status").First(line => line.StartsWith($"{key}:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
}
