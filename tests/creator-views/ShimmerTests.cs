using PimoPlix.Creator.Views;

namespace Glenmo.CreatorViews.Tests;

public sealed class ShimmerTests : WorldTest
{
    /// <summary>
    /// Three sparkles from three templates make a pool of six, copied from the templates in turn. A burst of ten over
    /// four spots is cut to four, one at each spot, while a second burst waits for it to end; one asked for as the
    /// last sparkle comes may start at once. Once the pool is spent, nothing more comes.
    /// </summary>
    [Fact]
    public void APoolOfSparklesVisitsEverySpotOnceInABurstCutToTheSpots()
    {
        var room = SceneObject.Template("Room");
        var (pool, spots) = (new SceneObject("Pool", room), new SceneObject("Spots", room));
        var places = Enumerable.Range(0, 4).Select(i => new SceneObject($"Spot {i}", spots)).ToList();
        var controller = room.Add(new ShimmerParticleController
        {
            m_ParticleParent = pool,
            m_PositionParent = spots,
            m_ParticleTemplates = [.. Enumerable.Range(0, 3).Select(i => SceneObject.Template($"Sparkle {i}")
                .Add(new ShimmerParticle { m_ScaleCurve = KeyCurve.Constant(1), m_ScaleTime = 10 + i }))],
            m_NumberOfParticles = 3,
            m_DelayBetweenParticles = new(1000, 1000),
        });
        room.Launch();
        var sparkles = pool.Children.Select(child => child.Get<ShimmerParticle>()!).ToList();
        Assert.Equal([10, 11, 12, 10, 11, 12], sparkles.Select(sparkle => sparkle.m_ScaleTime));
        Assert.DoesNotContain(sparkles, sparkle => sparkle.SceneObject.IsActive);

        controller.Burst(10, 0.1f);
        controller.Burst(10, 0.1f);
        Assert.Single(Shown());
        StepUntil(() => Shown().Count == 4, seconds: 1);
        Assert.Equal(places, Shown().Select(sparkle => sparkle.Transform.Parent));
        controller.Burst(1, 0);

        Assert.Equal(5, Shown().Count);
        StepSeconds(1);
        Enumerable.Range(0, 3).ToList().ForEach(_ => controller.SpawnParticle());
        Assert.Equal(6, Shown().Count);

        List<ShimmerParticle> Shown() => [.. sparkles
            .Where(sparkle => sparkle.SceneObject.IsActive)
            .OrderBy(sparkle => sparkle.Transform.Parent!.Name)];
    }
}
