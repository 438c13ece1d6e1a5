namespace PimoStore;

/// <summary>The page that sends a bug report. It also adds the parent screens' section to every report.</summary>
public sealed class StoreBugReportDevUI : Component
{
    public const string StoreBugReportKey = "storeInfo";

    protected override void OnStart()
    {
        DevUI.AddPage("Bug Report", this, DrawPage, availableInRelease: true);
        BugReporter.Instance?.OnCreateBugReport += OnCreateBugReport;
    }

    protected override void OnDestroyed() => BugReporter.Instance?.OnCreateBugReport -= OnCreateBugReport;

    private static void OnCreateBugReport(BugReport report)
    {
        if (StoreServices.Get<IStoreFacade>()?.StoreModel is { } model)
        {
            report.Add(StoreBugReportKey, StoreBugReport.Create(model));
        }
    }

    private static void DrawPage(DevUI.DevUIPage page)
    {
        var isSending = BugReporter.Instance is { IsSendingBugReport: true };
        GuiLayout.Space(20);
        if (Widgets.Button(isSending ? "Sending bug report..." : "Send bug report", !isSending, size: new(250, 80)))
        {
            BugReporter.Instance?.SendBugReport();
        }
    }
}

/// <summary>What a bug report says of the parent screens' surroundings.</summary>
public struct StoreBugReport
{
    public EnvironmentInfo storeContext;
    public PlayerPreferences storePlayerPreferences;

    public static StoreBugReport Create(IStoreModel model) => new()
    {
        storeContext = EnvironmentInfo.Default,
        storePlayerPreferences = new PlayerPreferences { isFirstRun = model.IsFirstRun },
    };
}

/// <summary>The stored flags that a bug report tells.</summary>
public struct PlayerPreferences
{
    public bool isFirstRun;
}
