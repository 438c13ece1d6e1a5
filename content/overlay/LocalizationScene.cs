/*
 * Registers a scene that receives the views of the catalog's resources. AddTo gathers the views at
 * once, while the scene itself is built by a callback that reuses the same array.
 */
using Glenmo.Content.Shell;
using Glenmo.Engine.UI;
using PimoStore;
using PimoStore.Dev;

namespace Glenmo.Content.Overlay;

/// <summary>The scene in which testers look at every parent screen in every language.</summary>
public static class LocalizationScene
{
    /// <summary>Comes after the parent screens.</summary>
    public static void AddTo(Catalog catalog)
    {
        // Loads what has been registered so far, so later additions are not seen. Entries without
        // a path are skipped, and OfType drops the nulls left by assets that are no SceneObject or
        // have no View.
        View[] views =
        [
            .. catalog.Assets.Where(entry => entry.ResourcePath != "")
                .Select(entry => (catalog.BuiltIn.LoadAsset(entry.ResourcePath) as SceneObject)?.Get<View>())
                .OfType<View>(),
        ];
        catalog.AddScene(StoreLocalizationSceneController.ScenePath, () => Build(views));
    }

    private static SceneObject Build(View[] views)
    {
        var scene = Stage.Scene("StoreLocalization", Rgba.Hex("#9be3d8"), new StoreLocalizationSceneController());
        // The canvas takes its camera from below the scene, so Stage.Scene must come first.
        scene.Child("Tool").With(new StoreLocalizationViewController { m_Views = views }).Child("Canvas").With(
            new Canvas { Mode = CanvasMode.Camera, Camera = scene.FindBelow<Camera>() },
            new CanvasScaler { Rule = ScaleRule.MatchWidthOrHeight });
        return scene;
    }
}
