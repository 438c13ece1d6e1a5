namespace PimoApp.Project;

/// <summary>Where the app is, or where it is going.</summary>
public enum ProjectNavigatorState
{
    Unknown,
    Project,
    NavigateToContent,
    Content,
    NavigateToProject,
    NavigateToError,
    Error,

    /// <summary>The content being entered is given up: the stage under way ends before the way back begins.</summary>
    CancelNavigateToContent,
}

/// <summary>Why a content could not be entered.</summary>
public enum ProjectNavigatorError
{
    None,
    OdrLoadingCancelled,
    OdrErrorNoWiFi,
    OdrErrorNoInternet,
    OdrErrorUnknown,
    LowDiskSpace,

    /// <summary>The content must be downloaded, and the app names no host for it.</summary>
    NotSetUp,
}
