using Glenmo.Content.Creator;
using Glenmo.Content.Kit;
using Glenmo.Content.Overlay;
using Glenmo.Content.Restaurant;
using Glenmo.Content.Shell;

namespace Glenmo.Bake;

/// <summary>Everything that the app ships with.</summary>
internal static class AppContent
{
    /// <summary>Whatever lists the rest, as the maps do, comes last.</summary>
    public static void AddTo(Catalog catalog)
    {
        OverlayContent.AddTo(catalog);
        Wardrobe.AddTo(catalog);
        ShellContent.AddTo(catalog, RestaurantContent.AddTo(catalog));
        Maps.AddTo(catalog);
    }
}
