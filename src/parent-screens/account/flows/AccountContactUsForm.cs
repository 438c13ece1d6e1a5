namespace PimoStore;

/// <summary>The subjects of a message to support, and the pages that its screen can open on.</summary>
public static class AccountContactUsForm
{
    /// <summary>It travels to the service by its name.</summary>
    public enum IssueType
    {
        AccountOrSubscription,
        DownloadingGames,
        MultipleDevices,
        ReportBug,
        GeneralQuestion,
        ParentApp,
        AccountDeletion,
    }

    public enum ForceOpenView
    {
        None,
        Form,
        Result,
    }
}
