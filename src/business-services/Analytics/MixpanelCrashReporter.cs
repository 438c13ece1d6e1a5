namespace PimoBiz;

/// <summary>Starts the reporter that turns the app's own failures into analytics events.</summary>
public static class MixpanelCrashReporter
{
    public static bool IsInitialized => CrashReporter is not null;

    public static AbstractMixpanelCrashReporter? CrashReporter { get; private set; }

    public static void Initialize()
    {
        if (!IsInitialized)
        {
            CrashReporter = new MixpanelCrashReporterAndroidPlatform { PersistentDataPath = Device.Current.DataFolder };
            CrashReporter.StartTracker();
        }
    }
}

/// <summary>Listens for exceptions that escape to the runtime, and those that the engine caught and logged.</summary>
public sealed class MixpanelCrashReporterAndroidPlatform : AbstractMixpanelCrashReporter
{
    private bool m_IsReporting;

    public override void InitializePlatformTracker()
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        Log.MessageReceived += OnSilentUnhandledException;
    }

    public void OnUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is not Exception crash)
        {
            return;
        }

        try
        {
            TrackCrashEvent(crash.GetType().Name, crash.Message, crash.StackTrace);
        }
        catch (Exception)
        {
            // Little can be relied on in a dying process; whatever went wrong, the next launch sends the report.
            SaveCrashLogForNextLaunch(crash.GetType().Name, crash.Message, crash.StackTrace);
        }
    }

    public void OnSilentUnhandledException(string condition, string stackTrace, LogType type)
    {
        // A failure of the report is logged too, and must not be reported in its turn.
        if (type == LogType.Exception && !Interlocked.Exchange(ref m_IsReporting, true))
        {
            Log.Guard(() => TrackUnhandledExceptionEvent(condition, nameof(LogType.Exception), stackTrace));
            m_IsReporting = false;
        }
    }
}

/// <summary>For targets that cannot report crashes.</summary>
public sealed class MixpanelCrashReporterMockPlatform : AbstractMixpanelCrashReporter
{
    public override void InitializePlatformTracker() =>
        Log.Warning("Mixpanel crash reporter is not supported on the current build target.");
}
