/*
 * Checks when YoungObjects forces a collection, using counters in place of the real collector.
 */
namespace Glenmo.Engine.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void YoungObjectsAreCollectedOnceTheBudgetIsMadeSinceTheCollectorLastRan()
    {
        const long MiB = 1 << 20;
        var (made, collections, forced) = (0L, 5, 0);
        var young = new YoungObjects(
            () => made, () => collections, () => (collections, forced) = (collections + 1, forced + 1));

        // The count restarts whenever the collector runs: after the run at 4.5 MiB, 6 MiB is only
        // 1.5 further and forces nothing, while 6.5 is 2 further and does.
        foreach (var (madeNow, collectorRan, expected) in new (long, bool, int)[]
        {
            (0, false, 0),
            (3 * MiB / 2, false, 0),
            (5 * MiB / 2, false, 1),
            (3 * MiB, false, 1),
            (9 * MiB / 2, true, 1),
            (6 * MiB, false, 1),
            (13 * MiB / 2, false, 2),
        })
        {
            made = madeNow;
            collections += collectorRan ? 1 : 0;
            young.CollectIfDue();
            Assert.Equal(expected, forced);
        }
    }
}
