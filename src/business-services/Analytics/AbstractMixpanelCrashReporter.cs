using PimoUtils;

namespace PimoBiz;

/// <summary>Sends crash reports, and keeps one that could not be sent for the next launch.</summary>
public abstract class AbstractMixpanelCrashReporter
{
    public const string MixpanelCrashEvent = "App Crashed";
    public const string MixpanelUnhandledExceptionEvent = "App Unhandled Exception";
    public const string MixpanelExceptionType = "Exception Type";
    public const string MixpanelExceptionMessage = "Exception Message";
    public const string MixpanelExceptionStackTrace = "Exception StackTrace";
    public const string JsonKeyExceptionType = "type";
    public const string JsonKeyExceptionMessage = "message";
    public const string JsonKeyExceptionStackTrace = "stackTrace";

    public string PersistentDataPath { get; set; } = "";

    public string CrashLogFilePath => $"{PersistentDataPath}{Path.DirectorySeparatorChar}exception.txt";

    public abstract void InitializePlatformTracker();

    public void StartTracker()
    {
        SendAndPurgePreviousLaunchCrashLog();
        InitializePlatformTracker();
    }

    /// <summary>The file goes before it is parsed, so a damaged one is met only once.</summary>
    public void SendAndPurgePreviousLaunchCrashLog() => Log.Guard(() =>
    {
        // A crash report is a stack trace or two.
        if (SafeFile.ReadText(CrashLogFilePath, 1 << 20) is { } text)
        {
            SafeFile.Delete(CrashLogFilePath);
            var report = JsonConvert.DeserializeObject<Dictionary<string, string?>>(text) ?? [];
            Track(
                MixpanelCrashEvent,
                report[JsonKeyExceptionType],
                report[JsonKeyExceptionMessage],
                report[JsonKeyExceptionStackTrace]);
        }
    });

    public void TrackCrashEvent(string exceptionType, string exceptionMessage, string? stackTrace) =>
        Report(MixpanelCrashEvent, "Unhandled crash exception occured.", exceptionType, exceptionMessage, stackTrace);

    public void TrackUnhandledExceptionEvent(string exceptionType, string message, string? stackTrace) =>
        Report(MixpanelUnhandledExceptionEvent, "Unhandled exception occured.", exceptionType, message, stackTrace);

    public void SaveCrashLogForNextLaunch(string exceptionType, string exceptionMessage, string? stackTrace) =>
        SafeFile.Write(CrashLogFilePath, JsonConvert.SerializeObject(new Dictionary<string, string?>
        {
            [JsonKeyExceptionType] = exceptionType,
            [JsonKeyExceptionMessage] = exceptionMessage,
            [JsonKeyExceptionStackTrace] = stackTrace,
        }));

    private static void Report(string eventName, string headline, string type, string message, string? stackTrace)
    {
        Log.Info($"[MixpanelCrashReporter] - {headline}\nName: {type}\nMessage: {message}\nStackTrace: {stackTrace}");
        Track(eventName, type, message, stackTrace);
        Facade.ArchiveEvents();
    }

    private static void Track(string eventName, string? type, string? message, string? stackTrace) =>
        Facade.TrackEvent(eventName, new()
        {
            [MixpanelExceptionType] = type,
            [MixpanelExceptionMessage] = message,
            [MixpanelExceptionStackTrace] = stackTrace,
        });
}
