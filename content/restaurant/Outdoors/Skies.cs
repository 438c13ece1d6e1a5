using PimoPlayset.Time;
using PimoPlayset.Utils.Renderer;

namespace Glenmo.Content.Restaurant;

/// <summary>What lies behind an outdoor place: the sky, the sun and moon, clouds, and two strips of distant land.</summary>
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
        var heavens = set.ParallaxLayer($"Sky over the {land}", lag: 0);
        var sky = Gradient(heavens.Layer("Gradient").Glowing(), stretch);
        var above = heavens.Layer("Above", new Vector2(0, PlaysetBuilder.Height));
        above.SunAndMoon(plan.PointOf("at-sun"));
        foreach (var (index, at) in plan.PointsOf("at-drift-cloud-").Index())
        {
            DriftingCloud(above, Art.Load($"props/drift-cloud-{index + 1}"), at, seconds: 50 + 17 * index);
        }

        above.Children[0].SiblingIndex = above.Children.Count - 1;
        SceneObject[] strips = [Strip("far", lag: 0.6f), Strip("mid", lag: 0.3f)];

        // The strips lag behind the building, where there is no need to draw them.
        sky.Add<CompoundVisibilityObserver>().CreateAndConnectObservers();
        sky.Add(new DisableInvisibleBehaviours
        {
            m_Behaviours = [.. strips.SelectMany(strip => strip.FindAllBelow<MeshRenderer>())],
        });

        SceneObject Strip(string distance, float lag)
        {
            var art = Art.Load($"places/{land}-{distance}");
            return set.ParallaxLayer(art.Name, lag, alignedAt).Backdrop(art).WithNightLights(art);
        }
    }

    /// <summary>Adds the drawing's hidden part "night" to its picture: stars, lit windows, fireflies.</summary>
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
