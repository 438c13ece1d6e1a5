using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using Glenmo.Content.Moments;
using Glenmo.Content.Overlay;
using Glenmo.Content.Parents;
using Glenmo.Content.Restaurant;
using Glenmo.Content.Shell;
using PimoCore.AssetBundles;
using Standalone.Project;

namespace Glenmo.Bake;

/// <summary>Everything that the app ships with.</summary>
internal static class AppContent
{
    /// <summary>Whatever lists the rest, as the maps do, comes last.</summary>
    /// <param name="sourceOf">Where the app is to get each bundle from, by its name.</param>
    public static void AddTo(Catalog catalog, Func<string, AssetBundleAdaptorType> sourceOf)
    {
        OverlayContent.AddTo(catalog);
        MomentsContent.AddTo(catalog);
        Wardrobe.AddTo(catalog);
        CreatorContent.AddTo(catalog);
        ShellContent.AddTo<GlenmoStandaloneBootstrapSceneController, GlenmoStandaloneTitleSceneController>(
            catalog, RestaurantContent.AddTo(catalog));
        ParentsContent.AddTo(catalog);
        LocalizationScene.AddTo(catalog);
        Maps.AddTo(catalog, sourceOf);
    }
}
