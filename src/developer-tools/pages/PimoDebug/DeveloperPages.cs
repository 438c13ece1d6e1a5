using PimoMoments;
using PimoPlix.Utils;
using PimoStore;
using PimoStore.Dev;

namespace PimoDebug;

/// <summary>Adds the pages of the rooms above the overlay. Each registers itself as it starts.</summary>
public static class DeveloperPages
{
    public static void Create()
    {
        var host = new SceneObject(nameof(DeveloperPages));
        host.KeepAcrossScenes();
        host.Add<StoreBugReportDevUI>();
        host.Add<StoreWebServicePrefsDevUI>();
        host.Add<StoreMocksDevUI>();
        host.Add<StoreLocalizationDevUI>();
        host.Add<MomentsDevUI>();
        host.Add<PlixCharacterManagerDevUI>();
    }
}
