using PimoApp.Project;

namespace PimoApp.ContentDownloader;

/// <summary>How far a content is on its way onto the device.</summary>
public enum ContentDownloadState
{
    Unknown,
    Refreshing,
    Queued,
    Downloading,
    Complete,
    Error,
}

/// <summary>Why a download could not start or go on.</summary>
public enum ContentDownloadError
{
    None,
    InsufficientDiskSpace,
    RunOutOfDiskSpace,
    NoInternet,
    NoWifi,
    LostInternet,
    LostWifi,
    UnknownError,
}

/// <summary>Puts download errors into the project navigator's words, so that analytics see one vocabulary.</summary>
public static class ContentDownloadErrorExtensions
{
    public static string ToAnalyticsError(this ContentDownloadError error) => error switch
    {
        ContentDownloadError.None => nameof(ProjectNavigatorError.None),
        ContentDownloadError.InsufficientDiskSpace or ContentDownloadError.RunOutOfDiskSpace =>
            nameof(ProjectNavigatorError.LowDiskSpace),
        ContentDownloadError.NoInternet or ContentDownloadError.LostInternet =>
            nameof(ProjectNavigatorError.OdrErrorNoInternet),
        ContentDownloadError.NoWifi or ContentDownloadError.LostWifi => nameof(ProjectNavigatorError.OdrErrorNoWiFi),
        _ => nameof(ProjectNavigatorError.OdrErrorUnknown),
    };
}
