using PimoDebug;

namespace PimoStore;

/// <summary>The two groups that the parent screens' lines have in the developer console.</summary>
public static class StoreContext
{
    private static SceneObject? s_Analytics;
    private static SceneObject? s_Store;

    public static SceneObject? Store => DevUI.LogContext(ref s_Store, "PimoStore");

    public static SceneObject? Analytics => DevUI.LogContext(ref s_Analytics, "PimoStoreAnalytics");

    public static void Init() => _ = (Store, Analytics);
}

/// <summary>Marks the parent screens in the submodule map.</summary>
public sealed class SubmoduleInfo : PimoCore.Submodules.SubmoduleInfo;
