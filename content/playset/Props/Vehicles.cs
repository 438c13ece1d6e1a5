/*
 * Turns a drawn fixture into a vehicle that can be dragged along a stretch of road. Drivable is
 * the way in: it springs the body, then puts the wheels, mover, dragger and engine sound on the
 * vehicle itself. Travel and bounce stay apart because the vehicle and its body each get a
 * Moveable of their own. Exhaust runs while the suspension is being filled in, which needs its
 * anchor, and Mount wraps the body in a layer afterwards.
 */
using PimoPlayset.Audio;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Spots.Vehicles;

namespace Glenmo.Content.Playset;

/// <summary>What is driven along a road.</summary>
public static class Vehicles
{
    /// <summary>
    /// Makes a fixture with the parts "body", "wheel-…", "exhaust" and "exhaust-lid" drivable between two x of its
    /// parent.
    /// </summary>
    /// <param name="cargo">Layers of the body on which pieces ride. Their sockets are returned.</param>
    public static Socket[] Drivable(
        this SceneObject vehicle, Drawing art, (float Left, float Right) road, params SceneObject[] cargo)
    {
        var (set, body, motion) = (PlaysetBuilder.Of(vehicle), vehicle.Part("body"), vehicle.Add<Moveable>());
        // One socket for each cargo layer, in the order given, for both the snapping force and the
        // caller. Without cargo the array is empty.
        var sockets = Array.ConvertAll(cargo, place => place.PluckSocket(distance: 0.3f));
        body.With(new Moveable(), new SnappingForce { m_Sockets = sockets, m_ForceClamp = 0.05f });
        body.Add(new VehicleSuspension
        {
            m_UpperLimit = 0.1f,
            m_LowerLimit = -0.12f,
            m_Stiffness = 0.1f,
            m_Damping = 0.13f,
            m_Gravity = 0.0011f,
            m_PipeAnchor = Exhaust(body),
            m_Recoil = -0.25f,
        });
        Mount(body);
        vehicle.Touchable(art.Bounds);
        vehicle.With(
            new VehicleMover
            {
                m_Mass = 3,
                m_Friction = 0.03f,
                m_LeftBound = road.Left,
                m_RightBound = road.Right,
                Wheels = [.. vehicle.Parts("wheel-").Select(Wheel)],
            },
            new VehicleDragger { m_Response = 0.22f, PanTargets = [PanTarget(-1.4f), PanTarget(1.4f)] },
            new VehicleDriver(),
            new RestorableVehicle { Moveable = motion },
            new MotionControlledAudio
            {
                Moveable = motion,
                m_Audio = set.Sound(PropSounds.EngineLoop),
                m_MinSpeed = 0.002f,
                m_MaxSpeed = 0.06f,
                m_MaxPitch = 1.5f,
                m_VolumeFalloffDistance = Feel.Earshot,
            });
        return sockets;

        // Children of the vehicle, so that they travel with it, 1.4 to either side of its origin.
        Moveable PanTarget(float x) => vehicle.Child("Pan Target", new Vector2(x, 0)).Add<Moveable>();
    }

    // A wheel's hub is as high above the road as its radius.
    private static Rotatable Wheel(SceneObject wheel) =>
        wheel.Add(new Rotatable { LocalEndPoint = new Vector2(0, wheel.LocalPosition.Y) });

    // The suspension holds the body at its parent's origin.
    private static void Mount(SceneObject body)
    {
        // The mount takes over the body's offset: for a body at (0, 0.6) it lies at (0, 0.6), so a
        // body held at the mount's origin stays where it was drawn.
        var mount = body.Parent!.Layer("Mount", body.LocalPosition.XY);
        // Has to come before the body moves, whose index would then count within the mount.
        mount.SiblingIndex = body.SiblingIndex;
        body.SetParent(mount);
    }

    private static VehiclePipeSocketAnchor Exhaust(SceneObject body)
    {
        var (mouth, lid) = (body.Part("exhaust"), body.Part("exhaust-lid"));
        var pipe = mouth.Child("Pipe", new Vector2(0, -1)).With(new Stretchable());
        pipe.Add(new StretchSpring { Stiffness = 0.35f, Damping = 0.3f });
        // This one anchor serves twice: the suspension gets it as the result, the exhaust driver
        // as its lid.
        var anchor = lid.With(new Moveable())
            .Add(new VehiclePipeSocketAnchor { Dock = pipe.Add<PartDock>(), m_Gravity = 0.005f });
        var smoke = new ParticleStyle
        {
            Direction = (75, 115),
            Speed = (1, 2),
            Lifetime = (0.7f, 1),
            Size = (0.7f, 1.3f),
            Area = new Vector2(0.2f, 0.1f),
            Drag = 1.5f,
            Colors = [Rgba.White, Rgba.Hex("#e4e0ee")],
        };
        mouth.With(
            new VehiclePipeDriver
            {
                m_Audio = PlaysetBuilder.Of(body).Sound(PieceSounds.Puff),
                m_Freq = 0.6f,
                m_WindupDist = 0.09f,
            },
            new VehicleExhaustDriver { m_Lid = anchor, m_Smoke = mouth.Burst("puff", 4, smoke) });
        return anchor;
    }
}
