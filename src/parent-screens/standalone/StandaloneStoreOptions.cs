using PimoCore.Scenes;
using PimoPlatform;

namespace StandaloneStore;

/// <summary>On the platform's settings object: holds the options of the standalone edition.</summary>
public sealed class StandaloneStoreOptions : Component
{
    [Stored] public StandaloneStoreOptionsAsset? Options { get; set; }
}

/// <summary>How this product's title looks, and which scenes lead to it.</summary>
public sealed class StandaloneStoreOptionsAsset : DataAsset
{
    [Stored] internal MeshReorderableList? m_CarouselIcons;

    [Stored] public Rgba TitleColor { get; set; }

    /// <summary>Null keeps the mesh of the title view's template.</summary>
    [Stored] public Mesh? AppTitle { get; set; }

    /// <summary>Hides the title view's logo and lettering, for a title scene that has its own.</summary>
    [Stored] public bool DisableAppTitle { get; set; }

    [Stored] public Mesh? AppIcon { get; set; }

    [Stored] public string? ContentName { get; set; }

    [Stored] public SceneReference IntroScene { get; set; }

    [Stored] public SceneReference TitleScene { get; set; }

    [Stored] public BuildScenesOptionsAsset? BuildScenes { get; set; }

    public List<Mesh>? CarouselIcons => m_CarouselIcons?.List;

    public List<SceneReference>? Scenes => BuildScenes?.Scenes;
}

/// <summary>The scenes that a standalone build holds.</summary>
public sealed class BuildScenesOptionsAsset : DataAsset
{
    [Stored] public List<SceneReference> Scenes { get; init; } = [];
}

/// <summary>A list whose order an author has chosen.</summary>
public class ReorderableList<T>
{
    [Stored] public List<T> List { get; init; } = [];
}

public sealed class MeshReorderableList : ReorderableList<Mesh>;

/// <summary>Finds the options of the active platform.</summary>
public static class StandaloneStoreOptionsUtil
{
    public static StandaloneStoreOptionsAsset? GetCurrentOptions() =>
        PlatformUtil.GetSettings<StandaloneStoreOptions>()?.Options;
}
