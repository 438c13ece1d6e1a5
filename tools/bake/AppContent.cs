using Glenmo.Content.Kit;
using Glenmo.Content.Overlay;

namespace Glenmo.Bake;

/// <summary>Everything that the app ships with.</summary>
internal static class AppContent
{
    /// <summary>Whatever lists the rest, as the maps do, comes last.</summary>
    public static void AddTo(Catalog catalog)
    {
        OverlayContent.AddTo(catalog);
    }
}
