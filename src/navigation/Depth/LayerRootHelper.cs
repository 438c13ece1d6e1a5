using PimoCore.Depth;

namespace PimoNavigation.Depth;

/// <summary>
/// Spares a scene's layers from registering one by one while it loads or unloads, and builds their trees in one pass
/// when it transitions in.
/// </summary>
public sealed class LayerRootHelper : Component
{
    [Stored] internal Layer[] m_RootLayers = [];

    private SceneNavigator? m_Navigator;

    public SceneController? SceneController => Above(ref field);

    public static void OnProjectNavigatorWillActivateContent() => Layer.IsLayerRegistrationDisabled = true;

    public static void OnProjectNavigatorDidDeactivateContent() => Layer.IsLayerRegistrationDisabled = false;

    /// <summary>For builders: takes the layer named "Layers" under the top object as the only root.</summary>
    public void Reset()
    {
        if (Transform.Root.Find("Layers")?.Get<Layer>() is { } root)
        {
            m_RootLayers = [root];
        }
    }

    protected override void OnCreated()
    {
        m_Navigator = SceneNavigator.Instance;
        m_Navigator?.OnSceneWillTransitionOut += OnSceneWillTransitionOut;
        m_Navigator?.OnSceneWillTransitionIn += OnSceneWillTransitionIn;
        Layer.IsLayerRegistrationDisabled |= m_Navigator is { IsBusy: true };
    }

    protected override void OnDestroyed()
    {
        m_Navigator?.OnSceneWillTransitionOut -= OnSceneWillTransitionOut;
        m_Navigator?.OnSceneWillTransitionIn -= OnSceneWillTransitionIn;
    }

    private void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) =>
        Layer.IsLayerRegistrationDisabled |= sceneController == SceneController;

    private void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        if (sceneController == SceneController && Layer.IsLayerRegistrationDisabled)
        {
            Layer.IsLayerRegistrationDisabled = false;
            foreach (var root in m_RootLayers.Where(root => root.IsAlive()))
            {
                Layer.RefreshTree(root);
            }
        }
    }
}
