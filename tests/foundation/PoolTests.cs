/*
 * Checks what pools do when exhausted, how objects return, and how losses are made up. Object
 * pools are built from a template under a garden object and driven through SetActiveCount and
 * Spawn, while the component pool hands out drops through Depool and takes them back through
 * Repool.
 */
using PimoUtils;
using static PimoUtils.GameObjectPool;

namespace Glenmo.Foundation.Tests;

public sealed class PoolTests : WorldTest
{
    private readonly SceneObject m_Garden;

    public PoolTests() => m_Garden = new SceneObject("Garden");

    [Theory]
    [InlineData(ExhaustBehaviour.Ignore, null, 2)]
    [InlineData(ExhaustBehaviour.UseOldest, "Leaf (Pooled) #001", 2)]
    [InlineData(ExhaustBehaviour.Grow, "Leaf (Pooled) #002", 3)]
    public void AnEmptyPoolRefusesReusesOrGrows(ExhaustBehaviour behaviour, string? spawned, int size)
    {
        var pool = Create(SceneObject.Template("Leaf"), 2, m_Garden)!;
        pool.ExhaustionBehaviour = behaviour;
        // Asking for 10 activates just the 2 existing objects and does not grow the pool, so the
        // following Spawn meets an empty one. Names count from #000, which makes #002 the third
        // object.
        pool.SetActiveCount(10);

        Assert.Equal(spawned, pool.Spawn(Vector3.One)?.Name);
        Assert.Equal((size, size), (pool.PoolSize, pool.Transform.Children.Count(leaf => leaf.IsActive)));
    }

    [Fact]
    public void FillingAPoolThatLostAnObjectComesToAnEnd()
    {
        var pool = Create(SceneObject.Template("Leaf"), 3, m_Garden)!;
        // With one object gone the target of 3 is out of reach, so filling must stop at 2 instead
        // of looping.
        pool.InactivePool!.Children[0].DestroyNow();

        pool.SetActiveCount(3);

        Assert.Equal(2, pool.ActivePool.Count);
    }

    [Fact]
    public void ATimedObjectReturnsByItself()
    {
        var pool = Create(SceneObject.Template("Puff").Add<SimplePooledObject>().SceneObject, 1, m_Garden)!;
        // Time spent waiting in the pool must not use up the lifetime, which ends between 0.9 and
        // 1.1 seconds after spawning.
        StepSeconds(0.5f);
        var puff = pool.Spawn(Vector3.Zero)!;

        StepSeconds(0.9f);
        Assert.True(puff.IsActive);
        StepSeconds(0.2f);
        Assert.False(puff.IsActive);
        Assert.Empty(pool.ActivePool);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AComponentPoolGivesOneMoreThanItsMaximumAndMakesUpForLosses(int laidOut)
    {
        var pool = new SceneObject("Drops", m_Garden, active: false).Add(new DropPool { Maximum = 2 });
        for (var i = 0; i < laidOut; i++)
        {
            new SceneObject("Drop", pool.SceneObject).Add<Drop>();
        }

        // A maximum of 2 yields three drops, whether one or three were laid out beforehand.
        Drop[] drops = [pool.Depool()!, pool.Depool()!, pool.Depool()!];
        Assert.All(drops, drop => Assert.True(drop.IsActiveAndEnabled));
        Assert.Null(pool.Depool());

        pool.Repool(drops[0]);
        // One drop is returned, one destroyed and one still out, so two more can be had before
        // null.
        drops[1].SceneObject.DestroyNow();
        Assert.False(drops[0].IsActiveAndEnabled);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => pool.Depool() is not null));
    }

    private sealed class DropPool : AbstractComponentPool<Drop>;

    private sealed class Drop : AbstractComponentPoolElement<DropPool>;
}
