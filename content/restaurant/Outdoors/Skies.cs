using PimoPlayset.Time;
using PimoPlayset.Utils.Renderer;

namespace Glenmo.Content.Restaurant;

/// <summary>What lies behind an outdoor place: sky, sun and moon, clouds, and two strips of distant land.</summary>
internal static class Skies
{
    private const float Horizon = 1.4f;

    /// <param name="plan">Its markers place the sun and the clouds.</param>
    /// <param name="land">The strips are places/LAND-far and places/LAND-mid.</param>
    /// <param name="stretch">From where to where the sky can be seen.</param>
    /// <param name="alignedAt">The view that the strips are drawn for.</param>
    public static void AddSky(
        this PlaysetBuilder set, Drawing plan, string land, (float Left, float Right) stretch, float alignedAt)
    {
        var (far, mid) = (Art.Load($"places/{land}-far"), Art.Load($"places/{land}-mid"));
        var sky = Gradient(set.ParallaxLayer("Sky", lag: 0).Layer("Gradient").Glowing(), stretch);
        var stars = set.ParallaxLayer("Stars", lag: 0.7f, alignedAt).Backdrop(far["stars"]).LitAtNight();
        var heavens = set.ParallaxLayer("Heavens", lag: 0).Layer("Plan", new Vector2(0, PlaysetBuilder.Height));
        foreach (var (index, at) in plan.PointsOf("at-drift-cloud-").Index())
        {
            DriftingCloud(heavens, Art.Load($"props/drift-cloud-{index + 1}"), at, seconds: 50 + 17 * index);
        }

        heavens.SunAndMoon(plan.PointOf("at-sun"));
        SceneObject[] strips = [stars, Strip(far, lag: 0.6f), Strip(mid, lag: 0.3f)];

        // The strips lag behind the building, where there is no need to draw them.
        sky.Add<CompoundVisibilityObserver>().CreateAndConnectObservers();
        sky.Add(new DisableInvisibleBehaviours
        {
            m_Behaviours = [.. strips.SelectMany(strip => strip.FindAllBelow<MeshRenderer>())],
        });

        SceneObject Strip(Drawing art, float lag) =>
            set.ParallaxLayer(art.Name, lag, alignedAt).Backdrop(art).WithNightLights(art);
    }

    /// <summary>Adds the drawing's hidden part "night" to its picture: lit windows, fireflies.</summary>
    public static SceneObject WithNightLights(this SceneObject picture, Drawing art)
    {
        picture.Picture(art["night"], art.PointOf("night")).LitAtNight();
        return picture;
    }

    private static SceneObject Gradient(SceneObject sky, (float Left, float Right) stretch) => sky.With(
        new MeshRenderer
        {
            Mesh = Mesh.Quad(Rect.Between(new(stretch.Left, Horizon), new(stretch.Right, PlaysetBuilder.Height))),
            SharedMaterial = new Material(Shading.Ramp),
        },
        new GradientBlend
        {
            GradientColors =
            [
                ColorRamp.Of(Rgba.Hex("#e6f8fb"), Rgba.Hex("#b5e4f5"), Rgba.Hex("#86cdf0")),
                ColorRamp.Of(Rgba.Hex("#ffd08a"), Rgba.Hex("#f58fb0"), Rgba.Hex("#7d6cc0")),
                ColorRamp.Of(Rgba.Hex("#5b5aa0"), Rgba.Hex("#383a7c"), Rgba.Hex("#232452")),
            ],
        },
        new TimeStateGradient { TintTime = TimeState.Night, Response = 0.01f, Damping = 0.76f });

    private static void DriftingCloud(SceneObject sky, Drawing art, Vector2 at, float seconds) => sky
        .Layer("Drift", at)
        .Loop(seconds, t => Motions.Pose(x: 1.1f * Motions.Wave(t), y: 0.06f * Motions.Wave(4 * t)))
        .Picture(art)
        .Bouncy(art.Bounds, PlaysetBuilder.Of(sky).Sound(PieceSounds.Puff));
}
