/*
 * Serves as the stored settings that ProjectNavigator reads at each step of a journey. Instance
 * loads the asset under the class's own name. Lookups by type all rest on IndexOf, and the
 * questions about the project as a whole are answered from the ContentInfo array.
 */
using PimoApp.Content;
using PimoCore.AssetBundles;
using PimoCore.Scenes;
using PimoNavigation;

namespace PimoApp.Project;

/// <summary>Names the app's contents, and the scenes, transitions and spinners that lead in and out of them.</summary>
public sealed class ProjectInfo : DataAsset
{
    public const string ResourcePath = nameof(ProjectInfo);

    [Stored] internal string[] m_ProjectAssetBundleNames = [];

    private bool? m_IsOnlyUsingLocalResources;

    public static ProjectInfo? Instance => Resources.Load<ProjectInfo>(ResourcePath);

    [Stored] public ContentInfo[] ContentInfo { get; internal set; } = [];

    /// <summary>Where home buttons lead.</summary>
    [Stored] public SceneReference MainScene { get; internal set; }

    [Stored] public SceneReference NavigateToContentScene { get; internal set; }

    [Stored] public SceneTransition NavigateToContentTransition { get; internal set; } = null!;

    [Stored] public SceneObject? NavigateToContentLoadingSpinner { get; internal set; }

    [Stored] public SceneReference NavigateToProjectScene { get; internal set; }

    [Stored] public SceneTransition NavigateToProjectTransition { get; internal set; } = null!;

    [Stored] public SceneObject? NavigateToProjectLoadingSpinner { get; internal set; }

    [Stored] public SceneReference NavigateToErrorScene { get; internal set; }

    [Stored] public SceneTransition NavigateToErrorTransition { get; internal set; } = null!;

    public string[] AllProjectAssetBundleNames => m_ProjectAssetBundleNames;

    public bool IsStandaloneProject => !IsCompositeProject;

    /// <summary>
    /// More than one content makes a project composite, so an array of none or one counts as
    /// standalone.
    /// </summary>
    public bool IsCompositeProject => ContentInfo is { Length: > 1 };

    /// <summary>
    /// Worked out on the first read and kept in the field for this instance. A single remote
    /// bundle, of either kind and in any content, makes it false; with no contents it is true.
    /// </summary>
    public bool IsOnlyUsingLocalResources => m_IsOnlyUsingLocalResources ??= !ContentInfo
        .SelectMany(content => new[] { content.ResourceAssetBundleName, content.SceneAssetBundleName })
        .Any(bundle => AssetBundleMap.Instance.GetAdaptorType(bundle).IsRemote());

    /// <summary>Of the first record of exactly this type; -1 if there is none.</summary>
    public int IndexOf(Type type) => Array.FindIndex(ContentInfo, content => content.GetType() == type);

    /// <summary>
    /// IndexOf gives -1 for an absent type, and ElementAtOrDefault turns that into null instead of
    /// throwing. A subclass of the type asked for does not match.
    /// </summary>
    public ContentInfo? GetContentInfo(Type type) => ContentInfo.ElementAtOrDefault(IndexOf(type));

    public T? GetContentInfo<T>() where T : ContentInfo => (T?)GetContentInfo(typeof(T));

    public void Reset() => ContentInfo = [];
}
