using PimoCore.AssetBundles;

namespace Glenmo.Workbench;

/// <summary>The look at the shipped bundles that every start takes, with their files already in memory.</summary>
internal sealed class ShippedCheck : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var tablet = new Tablet(new TabletSetup());
        var bytes = Directory.GetFiles(AssetBundle.ShippedFolder).Sum(file => new FileInfo(file).Length);
        yield return ("shipped_mib", bytes / (double)(1 << 20));
        yield return ("shipped_check_ms", Time(() => ShippedBundles.FindDamage(), times: 50, warmUpSeconds: 1).Median);
    }
}
