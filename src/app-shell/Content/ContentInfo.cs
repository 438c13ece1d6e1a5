using PimoCore.Scenes;

namespace PimoApp.Content;

/// <summary>Describes one content project: its two bundles, its first scene and the settings it plays with.</summary>
public abstract class ContentInfo : PimoCore.Submodules.SubmoduleInfo
{
    [Stored] internal string m_ResourceAssetBundleName = "";
    [Stored] internal string m_SceneAssetBundleName = "";
    [Stored] internal SceneReference m_MainScene;
    [Stored] internal DynamicsManager m_DynamicsManager = null!;
    [Stored] internal GraphicsSettings? m_GraphicsSettings;
    [Stored] internal Physics2DSettings m_Physics2DSettings = null!;
    [Stored] internal TagManager m_TagManager = null!;
    [Stored] internal TimeManager m_TimeManager = null!;

    public string ResourceAssetBundleName => m_ResourceAssetBundleName;

    public string SceneAssetBundleName => m_SceneAssetBundleName;

    public virtual SceneReference MainScene => m_MainScene;

    public DynamicsManager DynamicsManager => m_DynamicsManager;

    public GraphicsSettings? GraphicsSettings => m_GraphicsSettings;

    public Physics2DSettings Physics2DSettings => m_Physics2DSettings;

    public TagManager TagManager => m_TagManager;

    public TimeManager TimeManager => m_TimeManager;

    /// <summary>Before its settings are pushed. What is changed here must be undone on deactivation.</summary>
    public virtual void OnProjectNavigatorWillActivateContent() { }

    /// <summary>Its bundles are loaded; its scene is not yet. Skipped if they failed.</summary>
    public virtual void OnProjectNavigatorDidActivateContent() { }

    public virtual void OnProjectNavigatorWillDeactivateContent() { }

    public virtual void OnProjectNavigatorDidDeactivateContent() { }
}
