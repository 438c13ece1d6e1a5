/*
 * Watches the input on each update and, after a long enough hold, starts DisplayVersion, which
 * turns Display on until DisplayExpiryTime has passed. Draw is attached to the GUI from creation
 * and does nothing while Display is off. It shows the text put together in OnStart, and a tap on
 * that row switches the entries of the build manifest on or off. Opening the entries moves the
 * expiry time, which the waiting routine reads afresh, so the display stays longer.
 */
using Glenmo.Engine.UI;
using Glenmo.Engine.UI.Immediate;
using PimoDebug.Json;
using PimoPlatform;
using PimoUtils;

namespace PimoBiz;

/// <summary>Shows the version, for testers and support, once three fingers or the V key have been held.</summary>
public sealed class VersionDisplayUtil : Component
{
    public const int MinTouchCount = 3;
    public const float TouchDuration = 3;
    public const float DisplayDuration = 10;
    public const Key VersionKey = Key.V;

    private const float ExtendedDisplayDuration = 20;

    /// <summary>
    /// Set for as long as the fingers or the key stay down, even after DetectHold has finished. One
    /// long hold therefore shows the version once, and only a release allows the next.
    /// </summary>
    private Routine? m_Hold;

    public bool Display { get; private set; }

    public string VersionText { get; private set; } = "";

    /// <summary>The build manifest, if the build has one.</summary>
    public Dictionary<string, string>? CloudBuildInfo { get; set; }

    public bool HasExtendedInfo => CloudBuildInfo is not null;

    /// <summary>
    /// A point on the scale of Clock.Time, not a duration.
    /// </summary>
    public float DisplayExpiryTime { get; set; }

    public bool ShowExtendedInfo { get; set; }

    private GuiStyle VersionStyle => field ??= Gui.Skin.Label with { FontSize = 24, FontStyle = FontStyle.Bold };

    private GuiStyle EntryStyle => field ??= Gui.Skin.Label with { FontSize = 18 };

    private GuiStyle KeyStyle => field ??= EntryStyle with
    {
        FontStyle = FontStyle.Italic,
        Alignment = Alignment.MiddleRight,
        Margin = EntryStyle.Margin with { Right = MathF.Max(EntryStyle.Margin.Right, 10) },
    };

    /// <summary>
    /// Only ever moves the expiry later. At time 100 with an expiry of 115, an extension of 10
    /// leaves 115, while one of 20 gives 120.
    /// </summary>
    public void ExtendDisplayExpiryTime(float minExtension) =>
        DisplayExpiryTime = MathF.Max(DisplayExpiryTime, Clock.Time + minExtension);

    public IEnumerator DisplayVersion()
    {
        Facade.TrackEvent("Display Version");
        (Display, ShowExtendedInfo) = (true, false);
        ExtendDisplayExpiryTime(DisplayDuration);
        // The condition reads the property each time, so an extension made while this waits still
        // counts.
        yield return Wait.While(() => Clock.Time < DisplayExpiryTime);
        Display = false;
    }

    protected override void OnCreated() => Gui.Attach(this, Draw);

    protected override void OnStart()
    {
        var native = Native.OrDetached;
        var engine = typeof(World).Assembly.GetName();
        VersionText = $"{native.BundleVersion}.{native.BundleVersionCode} ({PlatformUtil.ActivePlatform}) "
            + $"built with {engine.Name} {engine.Version?.ToString(3)}";
        if (Resources.Load<TextAsset>(CloudBuildManifest.ResourceName) is { } manifest)
        {
            CloudBuildInfo = JsonConvert.DeserializeObject<Dictionary<string, string>>(manifest.Text);
        }
    }

    protected override void OnUpdate()
    {
        if (Input.Fingers.Count >= MinTouchCount || Input.IsHeld(VersionKey))
        {
            m_Hold ??= StartRoutine(DetectHold());
        }
        else
        {
            StopRoutine(m_Hold);
            m_Hold = null;
        }
    }

    private IEnumerator DetectHold()
    {
        yield return Wait.Seconds(TouchDuration);
        // Started as a routine of its own, since letting go stops m_Hold and would otherwise cut
        // the display short.
        StartRoutine(DisplayVersion());
    }

    private void Draw()
    {
        if (!Display)
        {
            return;
        }

        // The area starts below the safe area's upper edge: with a screen height of 2000 and a
        // YMax of 1900, it begins at 100.
        using var area = GuiLayout.Area(new Rect(0, Screen.Height - Screen.SafeArea.YMax, Screen.Width, Screen.Height));
        using var box = GuiLayout.Column(Gui.Skin.Box);
        using (GuiLayout.Row())
        {
            GuiLayout.FlexibleSpace();
            GuiLayout.Label(VersionText, VersionStyle);
            GuiLayout.FlexibleSpace();
        }

        if (CloudBuildInfo is { } manifest)
        {
            DrawManifest(manifest);
        }
    }

    private void DrawManifest(Dictionary<string, string> manifest)
    {
        // A change shows from the next pass on, since this one is already laid out.
        var wasShown = ShowExtendedInfo;
        // An invisible toggle over the row drawn just before, which makes the version text itself
        // the button. No other layout call may come between that row and this line, or LastRect
        // would be a different one.
        ShowExtendedInfo = Gui.Toggle(GuiLayout.LastRect, wasShown, GuiContent.None, GuiStyle.None);
        if (wasShown)
        {
            GuiLayout.Space(10);
            foreach (var (key, value) in manifest)
            {
                using var row = GuiLayout.Row();
                GuiLayout.Label($"{key}:", KeyStyle, new(Width: Screen.Width * 0.3f));
                GuiLayout.Label(value, EntryStyle);
            }
        }
        else if (ShowExtendedInfo)
        {
            // Reached only in the pass that switches the entries on, as wasShown is true from the
            // next one. The display then lasts at least 20 more seconds; closing the entries does
            // not shorten it.
            ExtendDisplayExpiryTime(ExtendedDisplayDuration);
        }
    }
}
