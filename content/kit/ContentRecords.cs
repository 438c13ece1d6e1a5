/*
 * Fills in a content's record: its bundles, its main scene and its settings objects, each of which
 * points back to the record.
 */
using PimoApp.Content;
using PimoCore.Scenes;

namespace Glenmo.Content.Kit;

/// <summary>Makes the records by which the project navigator enters a content.</summary>
public static class ContentRecords
{
    /// <summary>
    /// The GUID comes from the path alone, as in Catalog.AddScene, so the scene may be added later,
    /// but under exactly this path.
    /// </summary>
    public static SceneReference SceneAt(string assetPath) => new(StableId.Of(assetPath));

    /// <summary>A record whose settings are the engine's own, with all layers colliding.</summary>
    public static T Of<T>(string resourceBundle, string sceneBundle, string mainScene) where T : ContentInfo, new()
    {
        // The name is the namespace of T, so T must be declared in one.
        var record = new T
        {
            Name = typeof(T).Namespace!,
            m_ResourceAssetBundleName = resourceBundle,
            m_SceneAssetBundleName = sceneBundle,
            m_MainScene = SceneAt(mainScene),
        };
        // The record has to exist first, since each settings object refers to it.
        record.m_DynamicsManager = new DynamicsManager { m_ContentInfo = record };
        record.m_DynamicsManager.CopyFrom(new SolidPhysics());
        record.m_Physics2DSettings = new Physics2DSettings { m_ContentInfo = record };
        record.m_Physics2DSettings.CopyFrom(new FlatPhysics());
        record.m_GraphicsSettings = new GraphicsSettings { m_ContentInfo = record };
        record.m_TagManager = new TagManager { m_ContentInfo = record };
        record.m_TimeManager = new TimeManager { m_ContentInfo = record };
        return record;
    }
}
