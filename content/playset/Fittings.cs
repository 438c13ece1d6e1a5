using PimoPlayset.Effects.Scaling;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Trash;
using PimoTouch;
using PimoTouch.Depth;

namespace Glenmo.Content.Playset;

/// <summary>Doors, drawers and bins.</summary>
public static class Fittings
{
    /// <summary>Lets a finger take hold of a layer within an area of its own space.</summary>
    public static Grabbable Touchable(this SceneObject layer, Rect area)
    {
        var grabbable = layer.Add<Grabbable>();
        layer.With(
            new TouchArea { UseRendererBounds = false, Center = area.Center, Extents = area.Size / 2 },
            new TouchAreaGrabber(),
            new LayerRankedTouchPriority());
        return grabbable;
    }

    /// <summary>Notices fingers in an area, on a new layer in front of all that the thing has so far.</summary>
    public static PassiveTouchSensor Sensor(this SceneObject thing, Rect area) => thing
        .Layer("Sensor", area.Center)
        .With(new BoxCollider2D { Size = area.Size, Enabled = false })
        .Add<PassiveTouchSensor>();

    /// <summary>Squashes a layer about its origin, with a sound, whenever a finger lands in an area of it.</summary>
    public static BounceOnTouch Bouncy(this SceneObject layer, Rect area, SceneObject? sound, float squash = 0.05f) =>
        layer.With(new ScaleController { m_Response = 0.12f, m_Damping = 0.2f }).Add(
            new BounceOnTouch { m_Sensor = layer.Sensor(area), m_Impulse = new(squash, -squash), m_Audio = sound });

    /// <summary>
    /// Makes a part of a fixture a panel that is dragged, or tapped open and shut. It keeps fingers and pieces from
    /// what is behind it. Its progress is 0 at its left or lower stop.
    /// </summary>
    /// <param name="outline">In the part's own space.</param>
    /// <param name="opening">From where it is drawn to its other stop, along one axis.</param>
    /// <param name="letsPiecesIn">A piece that is let go over it still reaches the sockets behind it.</param>
    public static SlidingPanel Sliding(
        this SceneObject part, Rect outline, Vector2 opening, bool startsOpen = false, bool letsPiecesIn = false)
    {
        var (set, isSideways) = (PlaysetBuilder.Of(part), opening.X != 0);
        var axis = isSideways ? Vector2.UnitX : Vector2.UnitY;
        var shut = Vector2.Dot(part.LocalPosition.XY, axis);
        var open = shut + Vector2.Dot(opening, axis);
        part.LocalPosition += startsOpen ? opening.WithZ(0) : default;
        part.Touchable(outline);
        if (!letsPiecesIn)
        {
            part.Blocker(outline);
        }

        part.With(new RestorableSlidingPanel { Moveable = part.Add<Moveable>() }, new SlidingPanelDriver());
        return part.Add(new SlidingPanel
        {
            Orientation = isSideways ? SlidingPanel.Orientations.Horizontal : SlidingPanel.Orientations.Vertical,
            m_StopA = MathF.Min(shut, open),
            m_StopB = MathF.Max(shut, open),
            m_DragStiffness = 0.5f,
            m_Friction = 0.08f,
            m_TapStrength = 0.5f,
            m_ImpactAudio = set.Sound(PieceSounds.Knock),
            m_ImpactVolumeRange = 0.05f,
            m_SwipeAudio = set.Sound(PieceSounds.Swipe),
            m_SwipeVolumeRange = 0.1f,
        });
    }

    /// <summary>A bin's mouth, on a layer behind the bin's front. It gulps down whatever may be thrown away.</summary>
    /// <param name="lid">Bobs as the bin swallows.</param>
    public static TrashDriver Bin(this SceneObject mouth, SceneObject? lid = null)
    {
        var socket = mouth.RestingPlace();

        // Or a wide dish would show on both sides of the bin on its way down.
        socket.Scale = 0.75f;
        return mouth.With(new SnappingForce { m_Sockets = [socket], m_ForceClamp = 0.06f }).Add(new TrashDriver
        {
            m_SpringStiffness = 0.2f,
            m_SpringDamping = 0.35f,
            m_Delay = 0.4f,
            m_AnticipationTime = 0.2f,
            m_AnticipationDistance = 0.15f,
            m_PrincipalTime = 0.3f,
            m_RecoveryTime = 0.1f,
            m_Stretchable = lid?.Add(new Stretchable { UnstretchedSize = 0.5f }),
            m_StretchResponse = 1,
            m_StretchLimit = 0.15f,
            Particles = mouth.Puff(),
            Audio = PlaysetBuilder.Of(mouth).Sound(PieceSounds.Gulp),
        });
    }
}
