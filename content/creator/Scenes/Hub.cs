/*
 * Builds the hub, the wheel that the steps ride on, and the icons for it. AddTo makes the sliding
 * mover, puts a wheel on it through AddWheel and gives both to the hub's view, along with a
 * template for the holders of the icons. AddWheel also serves the colour wheels of the step
 * panels, so a change there shows in both. Icon is called once for each step as the step is added,
 * and returns a template holding a picture and the gift that can cover it.
 */
using PimoPlix.Utils;

namespace Glenmo.Content.Creator;

/// <summary>The big wheel of steps, and the icons and gifts that ride on it.</summary>
internal static class Hub
{
    private const float IconRadius = 0.74f;

    public static HubStepView AddTo(DressingRoom room)
    {
        // It starts hidden 4.4 to the left of the screen's edge and comes to rest on the edge
        // itself, so half of the wheel stays beyond the screen.
        var mover = room.Edge(ScreenEdgePositioner.HorizontalAlign.Left, depth: 0)
            .Travelling("Hub", new(-4.4f, 0), Vector2.Zero).Hidden();
        var wheel = room.AddWheel(mover.SceneObject, "hub-wheel", detents: 12, reach: 3.05f);
        // Set for the hub alone; the colour wheels keep the view's own setting.
        wheel.m_AdvanceWheelOnTap = false;

        // A holder ranks above the wheel, 20 against 10, so that it gets a touch first. It also
        // passes touches through, so that a drag that begins on an icon can still turn the wheel.
        var holder = SceneObject.Template("Holder").With(
            new Layer(),
            new Upright(),
            new CircleCollider2D { Radius = IconRadius },
            new ColliderTouchArea
            {
                UseRendererBounds = false,
                Extents = Vector2.One,
                Priority = 20,
                PassTouchesThrough = true,
            },
            new TouchAreaObserver());
        holder.Sounds().Named(HubStepView.TapAudio, InterfaceSounds.Tap);
        return mover.SceneObject.Add(new HubStepView
        {
            m_WaypointMover = mover,
            m_WheelView = wheel,
            m_ViewHolderTemplate = holder,
            m_GiftParticlesLayer = mover.SceneObject.At("Confetti", depth: -30).Add<Layer>(),
            m_Camera = room.Camera,
        });
    }

    /// <summary>A wheel that a finger turns, with its items at that distance from its middle.</summary>
    public static WheelView AddWheel(
        this DressingRoom room, SceneObject parent, string picture, int detents, float reach)
    {
        var art = DressingRoom.Picture(picture);
        var wheel = parent.Child("Wheel").With(
            new WheelController { Camera = room.Camera },
            new Signal(),
            room.TouchArea(art.Bounds.Size / 2, priority: 10),
            new TouchAreaObserver());
        var content = wheel.Child("Content");
        content.Draw(art.Flat);
        return wheel.Add(new WheelView
        {
            m_ContentTransform = content,
            m_ElementsLayer = content.At("Items", depth: -1).Add<Layer>(),
            m_GarbageElementLayer = wheel.Child("Cleared", active: false).Add<Layer>(),
            m_WheelTickAudioSet = wheel.Sounds().Named(WheelView.TickAudio, InterfaceSounds.WheelTick, channels: 2),
            m_DetentCount = detents,
            m_ElementOffset = reach - 1,
        });
    }

    public static SceneObject Icon(string name)
    {
        var icon = SceneObject.Template($"{name} Icon").With(new Layer());
        var picture = icon.Draw(DressingRoom.Picture($"steps/{name}").Flat).SceneObject;
        picture.Add(new UniformScaleAnimator
        {
            m_Curve = KeyCurve.Eased((0, 0), (0.3f, 1), (0.7f, -0.2f), (1, 0)),
            m_AnimationTime = 0.35f,
            m_ScaleLimits = new Vector2(1, 1.22f),
        });

        // The gift is a sibling of the picture and not its child, so the two can be shown, hidden
        // and scaled apart. It gets a reference to the picture that it is to reveal.
        var gift = icon.Child("Gift").With(new Layer(), new HubIconGift { HubIconToReveal = picture });
        gift.Sounds()
            .Named(HubIconGift.OpenAudio, InterfaceSounds.GiftOpen)
            .Named(GiftSquashStretchBehaviour.TriggerAudio, InterfaceSounds.Sparkle, volume: 0.15f);
        gift.Draw(DressingRoom.Picture("gift").Flat.Subdivided(0.3f), material: new Material(Shading.Bulge));
        gift.Add(new GiftSquashStretchBehaviour
        {
            m_AnimationCurve = KeyCurve.Eased((0, 0), (0.25f, -0.4f), (0.65f, 1), (0.85f, -0.2f), (1, 0)),
            m_AnimationTime = 0.45f,
            m_MinMaxSquashStretch = new Vector2(0, 0.28f),
            m_TimeBetweenAnimation = 2.2f,
        });
        // Simulated in world space, so pieces already thrown keep their own paths when the icon
        // moves or the wheel turns.
        gift.Child("Confetti").With(new Layer(), new LayerDepthUpdater(), new ParticleSystem
        {
            Mesh = Art.Load("effects/star").Flat,
            Burst = 22,
            Space = SimulationSpace.World,
            Style = new ParticleStyle
            {
                Lifetime = (0.6f, 1),
                Speed = (2.5f, 6),
                Size = (0.9f, 1.7f),
                Spin = (-240, 240),
                Gravity = 4,
                Drag = 1.5f,
                Colors = [Palette.Yellow.Base, Palette.Pink, Palette.Red.Base, Palette.Blue.Base],
            },
        });
        return icon;
    }
}
