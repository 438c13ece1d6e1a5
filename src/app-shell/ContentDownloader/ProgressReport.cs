namespace PimoApp.ContentDownloader;

/// <summary>The progress of one content's download.</summary>
public sealed class ProgressReport : Project.ProgressReport;

/// <summary>Measures one stage of a download.</summary>
public abstract class ProgressReportItem : Project.ProgressReportItem;

/// <summary>Measures the download of a bundle.</summary>
public sealed class LoadAssetBundleProgressReportItem(DownloadAssetBundleReference? reference) : ProgressReportItem
{
    public DownloadAssetBundleReference? AssetBundleReference { get; } = reference;

    public override float Progress => AssetBundleReference?.progress ?? 0;
}
