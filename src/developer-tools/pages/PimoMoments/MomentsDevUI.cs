/*
 * Developer page for the moments feature, redrawn from live state at each call of DrawDevUI.
 * OnStart registers it with the overlay; while enabled, it listens to the cache so that the report
 * of cached moments is renewed when a moment is stored or processing completes. The summary is
 * drawn first, then three folding sections whose open state lives in DevUIParams. Buttons act
 * directly on MomentsCache, except for the screenshot, which runs as a coroutine because the
 * overlay must be hidden first.
 */
using PimoDebug;
using PimoUtils;
using static PimoDebug.Widgets;
using static PimoMoments.MomentsAdaptor;
using static PimoStore.StoreDevUIHelpers;

namespace PimoMoments;

/// <summary>The page that shows the moments' account, queue and uploads, and saves a screenshot as a moment.</summary>
public sealed class MomentsDevUI : Component
{
    /// <summary>
    /// CaptureMomentAsync is started under this key and IsCapturing asks about the same one, which
    /// is what keeps the save button off during a capture.
    /// </summary>
    public const string CoKeyDevCapture = "DevCapture";

    private static readonly Rgba s_Red = new(1, 0, 0);
    private static readonly Rgba s_Green = new(0, 1, 0);
    private static readonly Rgba s_Blue = new(0, 0, 1);

    private readonly DevUIParams m_DevParams = new();

    public bool CanDoProcessingNow => Cache?.CanDoProcessingNow ?? false;

    public bool IsConnectionOkForUpload => Cache?.IsConnectionOkForUpload ?? false;

    public bool IsProjectStateOkForProcessing => Cache?.IsProjectStateOkForProcessing ?? false;

    public bool IsUserSignedIn => Cache?.IsUserSignedIn ?? false;

    public bool IsProcessing => Cache?.IsProcessing ?? false;

    /// <summary>
    /// Without a cache this reads as false, and setting it does nothing.
    /// </summary>
    public bool IsDeletingMomentsWithoutUploading
    {
        get => Cache?.DeleteMomentsWithoutUploading ?? false;
        set => Cache?.DeleteMomentsWithoutUploading = value;
    }

    public bool IsCapturing => Routines.IsRunningCoroutine(CoKeyDevCapture);

    /// <summary>
    /// Looked up at each use, since there may be no cache. The status properties above then answer
    /// false.
    /// </summary>
    private static MomentsCache? Cache => MomentsCache.Instance;

    private CoroutineHelper Routines => field ??= new CoroutineHelper(this);

    /// <summary>
    /// Inside this class, this and the three methods below hide the ones imported from Widgets, and
    /// forward to them.
    /// </summary>
    public static bool StartSectionToggle(bool show, string sectionName) =>
        Widgets.StartSectionToggle(show, sectionName);

    public static void StartSectionDetail() => Widgets.StartSectionDetail();

    public static void EndSectionDetail() => Widgets.EndSectionDetail();

    public static void EndSectionToggle() => Widgets.EndSectionToggle();

    /// <summary>
    /// Counts the folders directly inside the account's folder, one to a moment: three of them give
    /// "3 moments cached for" and the id. An id without a usable folder path ends in the last
    /// answer, because Directory.Exists is false for null.
    /// </summary>
    public static string GetDevCacheReport(string? accountId) =>
        string.IsNullOrEmpty(accountId) ? "Must log in an account"
        : FolderOf(accountId) is var folder && Directory.Exists(folder)
            ? $"{Directory.GetDirectories(folder).Length} moments cached for {accountId}"
        : $"No cache folder for {accountId}";

    public void UpdateCacheReport()
    {
        // The pattern matches only a non-empty id, so after a logout the last report stays as it
        // was.
        if (GetCurrentAccountId() is [_, ..] accountId)
        {
            m_DevParams.CacheCheckResult = GetDevCacheReport(accountId);
        }
    }

    public IEnumerator CaptureMomentAsync()
    {
        // The overlay must be off the screen before the capture, or it would appear in the
        // picture. The waits let frames pass without it, and the last one holds until the frame is
        // drawn.
        DevUI.Current?.Hide();
        yield return null;
        yield return null;
        yield return Wait.EndOfFrame;
        Moment.Create().SetMessage("Debug Moment").AddImage(Graphics.CaptureScreen()).Save();
        DevUI.Current?.Show();
    }

    public void DrawDevUI(DevUI.DevUIPage page)
    {
        var shown = m_DevParams;
        DrawSummary();
        // Each call draws a section by its stored state and returns the state for the next pass.
        shown.ShowSectionCapture = Detail(shown.ShowSectionCapture, "Capture Details", DrawCapture);
        shown.ShowSectionCache = Detail(shown.ShowSectionCache, "Cache Details", DrawCache);
        shown.ShowSectionProcessing = Detail(shown.ShowSectionProcessing, "Processing Details", DrawProcessing);
    }

    protected override void OnEnabled()
    {
        // Whatever happened before, the page listens once.
        OnDisabled();
        MomentsCache.OnMomentWasCached += OnMomentWasCached;
        Cache?.OnProcessingDidComplete += UpdateCacheReport;
    }

    protected override void OnStart() => DevUI.AddPage("Moments", this, DrawDevUI, availableInRelease: true);

    /// <summary>
    /// Removing a handler that was not added does nothing, which is why OnEnabled can call this
    /// first.
    /// </summary>
    protected override void OnDisabled()
    {
        MomentsCache.OnMomentWasCached -= OnMomentWasCached;
        Cache?.OnProcessingDidComplete -= UpdateCacheReport;
    }

    /// <summary>
    /// The id becomes part of a path, so one that is not a plain name gives null and no folder is
    /// looked up.
    /// </summary>
    private static string? FolderOf(string accountId) =>
        SafeFile.IsPlainName(accountId) ? MomentsCache.GetAccountUploadFolder(accountId) : null;

    /// <summary>
    /// The number sign is written here, so ToHex has to give the digits alone.
    /// </summary>
    private static string ColorText(string text, Rgba color) => $"<color=#{color.ToHex()}>{text}</color>";

    private static string ColorBool(bool value) => ColorText($"{value}", value ? s_Green : s_Red);

    private static void Info(string text) => Heading(text, "#FBF4A2", 12);

    private static bool Detail(bool isOpen, string name, Action drawContent)
    {
        var staysOpen = StartSectionToggle(isOpen, name);
        // Goes by the old state and not by staysOpen, so a click on the switch shows or hides the
        // content from the next pass on.
        if (isOpen)
        {
            StartSectionDetail();
            using (GuiLayout.Column(Gui.Skin.Box))
            {
                drawContent();
            }

            // Closes the row that StartSectionDetail left open. It must come after the inner
            // column has ended and before EndSectionToggle, because layout groups close in reverse
            // order.
            EndSectionDetail();
        }

        EndSectionToggle();
        return staysOpen;
    }

    /// <summary>
    /// The id only decides between the two forms, with an empty one meaning that nobody is logged
    /// in; the description is what gets shown.
    /// </summary>
    private static void DrawAccount(string accountId, string description)
    {
        if (accountId != "")
        {
            GuiLayout.Label($"AccountId: {description}");
            return;
        }

        using var row = GuiLayout.Row(Gui.Skin.Box);
        GuiLayout.Label($"AccountId: {ColorText("Not Logged In", s_Red)}", size: new(MinWidth: BigButton.FixedWidth));
        Info("A user must be logged in to save Moments");
    }

    private static void DrawCapture()
    {
        Info("This is the current info that will be inserted into a new Moment:");
        GuiLayout.Label($"TopicId: {GetCurrentTopicId()}");
        GuiLayout.Label($"ActivityType: {GetCurrentActivityType()}");
        GuiLayout.Label($"ActivityId: {GetCurrentActivityId()}");
    }

    /// <summary>
    /// Only adapts the event's signature; the moment itself is not needed, as the report counts the
    /// folders again.
    /// </summary>
    private void OnMomentWasCached(Moment moment) => UpdateCacheReport();

    private void DrawSummary()
    {
        using var box = GuiLayout.Column(Gui.Skin.Box);
        Title("Summary");
        using (GuiLayout.Row())
        {
            GuiLayout.Label($"Can Process: {ColorBool(CanDoProcessingNow)}");
            GuiLayout.Label($"Is Processing: {ColorBool(IsProcessing)}");
        }

        // Read once, so the account line and the save button below go by the same id.
        var accountId = GetCurrentAccountId();
        DrawAccount(accountId, $"{accountId} ({GetCurrentAccountEmail()})");
        if (IsDeletingMomentsWithoutUploading)
        {
            using var row = GuiLayout.Row(Gui.Skin.Box);
            GuiLayout.Label(ColorText("Moments are being deleted without attempting to upload", s_Red));
            if (GuiLayout.Button("Enable real uploads"))
            {
                IsDeletingMomentsWithoutUploading = false;
            }
        }

        // Off while a capture runs, so that a second one cannot start, and without an account to
        // save for.
        if (Button("Save a New Moment", !IsCapturing && accountId != "", BigButton))
        {
            Routines.StartCoroutine(CoKeyDevCapture, CaptureMomentAsync());
        }
    }

    private void DrawCache()
    {
        var accountId = GetCurrentAccountId();
        DrawAccount(accountId, accountId);
        if (accountId != "")
        {
            // FolderOf can give null, and the label then ends after the colon.
            GuiLayout.Label($"Account folder: {FolderOf(accountId)}");
        }

        var wasEnabled = Gui.Enabled;
        // Combined with the old value, so a page that is already disabled is not enabled here. The
        // old value is put back after the row, or the rest of the page would stay dimmed.
        Gui.Enabled &= accountId != "";
        using (GuiLayout.Row())
        {
            GuiLayout.Label($"Last check: {m_DevParams.CacheCheckResult}");
            if (GuiLayout.Button("Refresh Cache Check", BigButton))
            {
                UpdateCacheReport();
            }
        }

        Gui.Enabled = wasEnabled;

        using var box = GuiLayout.Column(Gui.Skin.Box);
        GuiLayout.Label(ColorText("Configuration", s_Blue));
        GuiLayout.Label(MomentsCache.Configuration.ToString(pretty: true));
    }

    private void DrawProcessing()
    {
        // Read before anything is drawn, so the label and the start button agree within one pass.
        var isProcessing = IsProcessing;
        DrawHandling();
        GuiLayout.Label($"Can Do Processing Now?: {ColorBool(CanDoProcessingNow)}");
        GuiLayout.Label($"- IsConnectionOkForUpload: {ColorBool(IsConnectionOkForUpload)}");
        GuiLayout.Label($"- IsProjectStateOkForProcessing: {ColorBool(IsProjectStateOkForProcessing)}");
        GuiLayout.Label($"- IsUserSignedIn: {ColorBool(IsUserSignedIn)}");
        GuiLayout.Space(10);
        GuiLayout.Label($"Is Processing?: {ColorBool(isProcessing)}");
        if (Button("Start Processing", !isProcessing, BigButton))
        {
            Cache?.StartProcessingUpdate();
        }
    }

    private void DrawHandling()
    {
        // Kept for the whole pass: the text, the button's caption and the value set by a click all
        // go by it, so the click turns round exactly what was shown.
        var isDeleting = IsDeletingMomentsWithoutUploading;
        using var row = GuiLayout.Row();
        using (GuiLayout.Column())
        {
            if (isDeleting)
            {
                GuiLayout.Label(ColorText("Handling: delete without contacting server", s_Red));
            }
            else
            {
                GuiLayout.Label(ColorText("Handling: contact server", s_Green));
                GuiLayout.Label($"URL: {MomentUploadOperation.GetUploadUrl()}");
            }
        }

        if (GuiLayout.Button(isDeleting ? "Set Handling To: Server" : "Set Handling To: Delete", BigButton))
        {
            IsDeletingMomentsWithoutUploading = !isDeleting;
        }
    }

    /// <summary>
    /// What the page remembers between draws. It lives as long as the component, and a new page
    /// starts with its sections folded.
    /// </summary>
    private sealed class DevUIParams
    {
        public bool ShowSectionCapture { get; set; }

        public bool ShowSectionCache { get; set; }

        public bool ShowSectionProcessing { get; set; }

        /// <summary>
        /// Empty until the first report, whether from the refresh button or from an event of the
        /// cache.
        /// </summary>
        public string CacheCheckResult { get; set; } = "";
    }
}
