using PimoCore.AssetBundles;
using PimoMoments;
using PimoUtils;

namespace Glenmo.App;

/// <summary>
/// The room that the app keeps free on the disk of its data, so that characters and settings can still be saved:
/// neither moments nor downloaded bundles may take it.
/// </summary>
internal static class DiskRoom
{
    public const long Reserve = 50 << 20;

    public static void Install()
    {
        MomentsCache.IsDiskSpaceLow = WouldTakeReserve;

        // A bundle's size is not known before it arrives, and the largest is far smaller than the reserve.
        LowDiskSpaceAssetBundleAdaptor.IsDiskSpaceLow = () => WouldTakeReserve(0);
    }

    private static bool WouldTakeReserve(long bytes) =>
        AndroidDiskUtil.AvailableBytes(externalStorage: false) - bytes < Reserve;
}
