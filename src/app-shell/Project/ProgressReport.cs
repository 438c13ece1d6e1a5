using PimoCore.AssetBundles;
using PimoCore.Scenes;
using PimoNavigation;

namespace PimoApp.Project;

/// <summary>Turns work done in equal stages into one number.</summary>
public class ProgressReport
{
    public int Count { get; set; } = -1;

    /// <summary>The stage in progress, from 0.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Measures the stage in progress.</summary>
    public ProgressReportItem? Item { get; set; }

    public float TotalProgress => Count <= 0 || Index < 0
        ? 0
        : Maths.Clamp01((float)Index / Count) + Maths.Clamp01((Item?.Progress ?? 0) / Count);

    public void Reset() => (Count, Index, Item) = (-1, -1, null);
}

/// <summary>Measures one stage, from 0 to 1.</summary>
public abstract class ProgressReportItem
{
    public abstract float Progress { get; }
}

/// <summary>Measures the loading of a bundle.</summary>
public sealed class LoadAssetBundleProgressReportItem(AssetBundleReference? reference) : ProgressReportItem
{
    public AssetBundleReference? AssetBundleReference { get; } = reference;

    public override float Progress => AssetBundleReference?.progress ?? 0;
}

/// <summary>Measures the loading of a scene.</summary>
public sealed class LoadSceneProgressReportItem(SceneReference reference) : ProgressReportItem
{
    public SceneReference SceneReference { get; } = reference;

    public override float Progress => SceneNavigator.Instance?.SceneLoadProgress(SceneReference) ?? 0;
}
