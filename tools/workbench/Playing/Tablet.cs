using System.Diagnostics;
using System.Security.Cryptography;
using Glenmo.App;
using Glenmo.Desktop;
using Glenmo.LocalServices;
using Glenmo.Testing;

namespace Glenmo.Workbench;

/// <summary>What kind of tablet the app is launched on.</summary>
public sealed record TabletSetup
{
    public (int Width, int Height) WindowSize { get; init; } = (1280, 800);

    public string Locale { get; init; } = "en-US";

    public int Seed { get; init; } = 1;

    /// <summary>Whether the local services run and every host points at them.</summary>
    public bool HasServices { get; init; }

    /// <summary>Whether it has its own copies of the bundles, which a journey may then damage.</summary>
    public bool OwnsBundles { get; init; }

    /// <summary>A real window to show every step in, and to take the screen from.</summary>
    public DesktopWindow? Window { get; init; }

    /// <summary>Puts files into the data folder before the app starts.</summary>
    public Action<string>? PrepareData { get; init; }

    /// <summary>A data folder to play in as it was left, in place of an empty one of the tablet's own.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Answers in place of the system when the app asks what a path names.</summary>
    public Func<string, FileKind?>? FileProbe { get; init; }

    /// <summary>
    /// What another bake wrote, in place of the build's content. The local services' content hosts serve the bundles
    /// that it does not ship.
    /// </summary>
    public string Content { get; init; } = Installation.Content;
}

/// <summary>The real app with no window: seeded, on a clock that follows the steps, in its own data folder.</summary>
public sealed class Tablet : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("glenmo-tablet-");
    private readonly string m_ServicesKey = RandomNumberGenerator.GetHexString(64, lowercase: true);
    private LocalServer? m_Services;

    public Tablet(TabletSetup setup)
    {
        Launch.RegisterTypes();
        World = Start(Setup = setup);
    }

    /// <summary>Tells how long each step took.</summary>
    public event Action<TimeSpan>? Stepped;

    public TabletSetup Setup { get; private set; }

    public World World { get; private set; }

    public string DataFolder => Setup.DataFolder ?? m_Folder.CreateSubdirectory("data").FullName;

    public LogRecord Log { get; } = new();

    /// <summary>Move its start to let days go by.</summary>
    public SteppedWallClock WallClock { get; } = new(new DateTimeOffset(2026, 3, 14, 10, 0, 0, TimeSpan.Zero));

    public LocalServer Services => m_Services ?? throw new InvalidOperationException("The setup has no services.");

    /// <summary>As fast as it computes, except that a web request gets some real time to be answered in.</summary>
    public void Step()
    {
        if (WebRequest.AnyInFlight)
        {
            Thread.Sleep(4);
        }

        var start = Stopwatch.GetTimestamp();
        if (Setup.Window is { } window)
        {
            window.Frame(World);
        }
        else
        {
            World.Step(draw: false);
        }

        Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Quits and launches again with the same data, and with every static as at first.</summary>
    public void Restart(TabletSetup? setup = null)
    {
        var now = WallClock.GetUtcNow();
        World.Dispose();
        WallClock.Start = now;
        World = Start(Setup = setup ?? Setup with { PrepareData = null });
    }

    public void Dispose()
    {
        World.Dispose();
        m_Services?.Dispose();
        m_Folder.Delete(recursive: true);
    }

    private string CopyBundles()
    {
        var folder = m_Folder.CreateSubdirectory("shipped").FullName;
        foreach (var bundle in Directory.GetFiles(Path.Combine(Setup.Content, Installation.ShippedBundles)))
        {
            File.Copy(bundle, Path.Combine(folder, Path.GetFileName(bundle)), overwrite: true);
        }

        return folder;
    }

    private World Start(TabletSetup setup)
    {
        Statics.Reset();
        setup.PrepareData?.Invoke(DataFolder);
        var (width, height) = setup.WindowSize;
        var screen = Letterbox.ScreenFor(width, height);
        var device = new Device(DataFolder)
        {
            ScreenSize = screen,
            PixelScale = new Letterbox(new Vector2(screen.Width, screen.Height), new Vector2(width, height)).Scale,
            PreferredLocales = [setup.Locale],
        };
        var ports = setup.Window?.Equip(DataFolders.Inside(DataFolder)) ?? Offscreen.Equip(new Ports(device));
        ports = ports with { Seed = setup.Seed, WallClock = WallClock, LogOutput = Log.Add };
        ports = setup.FileProbe is { } probe ? ports with { FileProbe = probe } : ports;
        var bundles = Path.Combine(setup.Content, Installation.RemoteBundles);
        var served = Directory.Exists(bundles) ? bundles : null;
        var settings = setup.HasServices
            ? (m_Services ??= new LocalServer(bundles: served, key: m_ServicesKey)).Settings
            : null;
        ports = setup.OwnsBundles ? ports with { ShippedFolder = CopyBundles() } : ports;
        var key = m_Services is { } services ? new ServicesKey(services.Address, m_ServicesKey) : null;
        return Launch.Start(ports, settings, setup.Content, key);
    }
}
