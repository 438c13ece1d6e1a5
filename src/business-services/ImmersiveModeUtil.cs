using PimoBiz.Plugins;
using PimoNavigation;

namespace PimoBiz;

/// <summary>Keeps the system's bars out of a child's reach.</summary>
public static class ImmersiveModeUtil
{
    public static void ActivateImmersiveMode() => Plugin.HideSystemBars?.Invoke();

    /// <summary>The bars creep back, so they are hidden again at every change of scene.</summary>
    public static void RegisterWithSceneNavigator() =>
        SceneNavigator.Instance?.OnWillNavigateToScene += _ => ActivateImmersiveMode();
}
