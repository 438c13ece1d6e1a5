using PimoNavigation;

namespace PimoStore;

/// <summary>The root of the localization tool's scene.</summary>
public sealed class StoreLocalizationSceneController : SceneController
{
    public const string ScenePath = "Assets/Developer/StoreLocalization.scene";
}
