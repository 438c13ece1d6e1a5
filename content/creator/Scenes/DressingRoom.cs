using PimoLayout;
using PimoPlix.UI;

namespace Glenmo.Content.Creator;

/// <summary>What the chooser and the creator have in common. The middle of the screen is the world's origin.</summary>
internal sealed class DressingRoom
{
    public DressingRoom(SceneObject root)
    {
        Root = root;
        Camera = root.At("Camera", depth: -2000).Add(new Camera { Background = Palette.Cream });
        Camera.SceneObject.Tag = Camera.MainTag;
        var art = Picture("room");
        var room = root.At("Room", depth: 100).Draw(art, new Vector2(0, 4));
        room.Part("mobile").Sway(degrees: 4, seconds: 4);
        AddShimmer(room, art.PointsOf("sparkle-"));
        Music = root.Add(new CharacterCreatorMusicController
        {
            m_AudioCollection = root.Sounds().SceneObject.Child("Music").Variants([Sound.Music.Creator]),
        });
    }

    public SceneObject Root { get; }

    public Camera Camera { get; }

    public CharacterCreatorMusicController Music { get; }

    public static Drawing Picture(string name) => Art.Load($"creator/{name}");

    public TouchArea TouchArea(Vector2 extents, int priority, Vector2 center = default) => new()
    {
        Camera = Camera,
        UseRendererBounds = false,
        Center = center,
        Extents = extents,
        Priority = priority,
    };

    public BouncyScalingButton AddBackButton() =>
        Root.AddBouncyButton("Back Button", Picture("back"), AlignMode.TopLeft, new Vector2(0, -70));

    /// <summary>A place that keeps to the middle of one side, whatever the screen's shape.</summary>
    public SceneObject Edge(ScreenEdgePositioner.HorizontalAlign side, float depth) =>
        Root.At($"{side} Edge", depth).With(new ScreenEdgePositioner
        {
            Camera = Camera,
            Horizontal = side,
            Vertical = ScreenEdgePositioner.VerticalAlign.Middle,
        });

    private static void AddShimmer(SceneObject room, Vector2[] spots)
    {
        var (places, pool) = (room.Child("Sparkle Spots"), room.Child("Sparkles"));
        Array.ForEach(spots, spot => places.Child("Spot", spot));
        var sparkle = SceneObject.Template("Sparkle");
        sparkle.Draw(Art.Load("effects/sparkle").Flat);
        room.Add(new ShimmerParticleController
        {
            m_ParticleParent = pool,
            m_PositionParent = places,
            m_ParticleTemplates =
                [sparkle.Add(new ShimmerParticle { m_ScaleCurve = KeyCurve.Eased((0, 0), (0.4f, 1), (1, 0)) })],
            m_NumberOfParticles = 2,
            m_DelayBetweenParticles = new Vector2(0.3f, 0.7f),
        });
    }
}

/// <summary>Words for placing things in the dressing room.</summary>
internal static class Placing
{
    public static SceneObject At(this SceneObject parent, string name, float depth, Vector2 at = default) =>
        new(name, parent) { LocalPosition = at.WithZ(depth) };

    /// <summary>A new child that springs between places, starting at the first.</summary>
    public static WaypointMover Travelling(this SceneObject parent, string name, params Vector2[] places)
    {
        var traveller = parent.Child(name, places[0]);
        return traveller.Add(new WaypointMover
        {
            Moveable = traveller.Add<Moveable>(),
            Spring = 0.085f,
            Damping = 0.36f,
            UseLocalPositions = true,
            WaypointTransforms = [.. places.Select((place, i) => parent.Child($"{name} Waypoint {i}", place))],
        });
    }

    /// <summary>
    /// Switched off at its first place, as a hidden step view is: a view hears its mover only while it is on, and the
    /// root view hides them all at once as it is enabled itself, before any of them is.
    /// </summary>
    public static WaypointMover Hidden(this WaypointMover mover)
    {
        mover.SceneObject.SetActive(false);
        return mover;
    }
}
