namespace Glenmo.Engine;

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}

public enum DeviceKind
{
    Android,
    Other,

    /// <summary>A preview of some device inside an authoring tool.</summary>
    Editor,
}

/// <summary>
/// The tablet that the app believes it runs on. As it stands it touches nothing outside its data folder, which suits
/// tests; the desktop overrides what a real machine does differently.
/// </summary>
public class Device(string dataFolder)
{
    private readonly List<BrowserAnswer> m_Waiting = [];

    public static Device Current => World.Current.Ports.Device;

    /// <summary>The app's own persistent folder.</summary>
    public string DataFolder { get; } = dataFolder;

    /// <summary>Stands for external storage: it survives a wipe of the app's data.</summary>
    public string ExternalFolder { get; init; } = Path.Combine(dataFolder, "external");

    public string PicturesFolder { get; init; } = Path.Combine(dataFolder, "pictures");

    /// <summary>Where the pages that lead the browser on are kept, for the little while that it needs them.</summary>
    public string PagesFolder => Path.Combine(DataFolder, "pages");

    /// <summary>The logical screen; read it through <see cref="Screen"/>.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 800);

    /// <summary>Real pixels for each logical one.</summary>
    public float PixelScale { get; set; } = 1;

    public float Dpi { get; set; } = 160;

    /// <summary>The pixels clear of notches and rounded corners; null for the whole screen.</summary>
    public Rect? SafeArea { get; set; }

    public DeviceKind Kind { get; set; }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The orientations that the app lets the screen turn to.</summary>
    public HashSet<ScreenOrientation> AutoRotation { get; } =
        [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight];

    /// <summary>Best first, in the form "en-US".</summary>
    public IReadOnlyList<string> PreferredLocales { get; set; } = ["en-US"];

    /// <summary>A neutral label, since a computer's name often names a person.</summary>
    public string Name { get; init; } = "Desktop";

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The name of the system the app runs on, such as "Linux", "Windows" or "macOS".</summary>
    public string RuntimePlatform { get; init; } = System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsAndroid() ? "Android"
        : System.OperatingSystem.IsLinux() ? "Linux"
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string GraphicsName { get; set; } = "None";

    public string GraphicsVendor { get; set; } = "None";

    public string GraphicsVersion { get; set; } = "None";

    /// <summary>A random value made once for this data folder; it says nothing about the machine.</summary>
    public string UniqueIdentifier => field ??= SafeFile.ReadOrCreate(
        Path.Combine(DataFolder, "device-id"), SafeFile.SmallTextLimit, () => Guid.NewGuid().ToString("N"));

    public Reachability? ReachabilityOverride { get; set; }

    /// <summary>None until some service has a host.</summary>
    public Reachability Reachability =>
        ReachabilityOverride ?? (UserSettings.HasAnyHost ? Reachability.LocalNetwork : Reachability.None);

    public virtual string Clipboard { get; set; } = "";

    /// <summary>Whether a field wants typed text, so that the system offers its keyboard or input method.</summary>
    public virtual bool WantsTextInput { get; set; }

    /// <summary>Every address that was opened, oldest first.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    public int MinimiseRequests { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Shows an HTTP or HTTPS address in the browser; anything else is refused.</summary>
    public BrowserAnswer OpenUrl(string? url) => Open(url, isPrivate: false);

    /// <summary>
    /// Shows an address that carries a code for the family alone, such as a one-time link to change a password. The
    /// browser is handed a page of the data folder that leads on to the address, never the address itself, which would
    /// lie on a command line that every user of the machine can read; where the disk refuses the page, the address is
    /// not opened, and where no browser takes it, the page goes at once. Other addresses go to the browser as they are,
    /// since a browser kept in a sandbox may not be let into the data folder.
    /// </summary>
    public BrowserAnswer OpenPrivateUrl(string? url) => Open(url, isPrivate: true);

    public virtual void Minimise() => MinimiseRequests++;

    public void Quit() => IsQuitRequested = true;

    /// <summary>Asks the openers that have not yet said whether a browser took their page.</summary>
    internal void AskOpeners() => m_Waiting.RemoveAll(answer => answer.IsTaken is not null);

    /// <summary>Opens an address in the browser, and says whether one took it, at once or later.</summary>
    protected virtual BrowserAnswer Browse(Uri address) => BrowserAnswer.Taken;

    private BrowserAnswer Open(string? url, bool isPrivate)
    {
        if (!HostRule.IsWebAddress(url, out var address))
        {
            Log.Warning("Only HTTP and HTTPS addresses can be opened.");
            return BrowserAnswer.Refused;
        }

        OpenedUrls.Add(address);
        if (!isPrivate)
        {
            return Heard(Browse(address));
        }

        var pages = World.Current.Pages;
        Uri page;
        try
        {
            page = pages.Write(address);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Log.Handled(exception);
            return BrowserAnswer.Refused;
        }

        return Heard(Browse(page).WhenRefused(() => pages.Remove(page)));
    }

    private BrowserAnswer Heard(BrowserAnswer answer)
    {
        answer.WhenRefused(() => Log.Warning("No browser took the page."));
        if (answer.IsTaken is null)
        {
            m_Waiting.Add(answer);
        }

        return answer;
    }
}
