using PimoAudio;
using PimoPlayset.Walking;

namespace Glenmo.Content.Playset;

/// <summary>Makes a character step when dragged, dangle its legs when lifted, and spread them when seated.</summary>
public static class Gait
{
    private const float DistancePerCycle = 1.9f;
    private const float Bob = 0.02f;

    private static readonly Vector2 s_Stride = new(0.12f, 0.085f);

    /// <summary>Adds a child "Gait" to the root, which has the moveable and the grabbable that drive it.</summary>
    public static CompoundCycle Walks(this SceneObject root, CharacterBody body, AudioSetElementCollection? footsteps)
    {
        var gait = root.Child("Gait");
        var cycle = gait.Add(new CompoundCycle { m_IsBlendEnabled = true });
        var motion = root.Get<Moveable>();

        // Not on the gait itself, where every driver is locked while the character is on the ground.
        root.With(
            new MotionBasedBlendDriver
            {
                MotionSource = motion,
                Grabbable = root.Get<Grabbable>(),
                Target = cycle,
                DriverPriority = RigOrder.GaitBlend,
            },
            new MotionBasedCycleDriver
            {
                MotionSource = motion,
                Cycle = cycle,
                m_DistancePerCycle = DistancePerCycle,
                DriverPriority = RigOrder.Gait,
            });

        // The body moves first, and the legs then reach down from where it is.
        Sway(gait, body);
        FootfallSensor[] feet = [.. body.Legs.Select((leg, i) => Step(gait, leg, phase: i / 2f))];
        gait.With(
            new FootfallAudio
            {
                Sensors = feet,
                Audio = footsteps,
                m_InputSpeedRange = new Vector2(0, 0.08f),
                m_OutputVolumeRange = new Vector2(0.5f, 1),
            },
            new LockStandingLegs(),
            new TiltSittingLegs { m_TiltAngle = 22, LegVisualsRoots = [.. body.Legs.Select(leg => leg.SceneObject)] });
        KeepFeetLevel(body);
        return cycle;
    }

    private static void Sway(SceneObject gait, CharacterBody body)
    {
        gait.Child("Bob", new Vector2(0, -Bob)).With(
            new PositionCycle { Moveable = body.Rig, Amplitude = Bob, m_PhaseOffset = 0.25f, m_IsBlendEnabled = true },
            new StretchCycle { Spring = body.Belly, Amplitude = 0.02f, m_IsBlendEnabled = true },
            new CycleSpeedScale { SpeedScale = 2 });
        gait.Child("Waddle").With(new RotationCycle { Spring = body.Torso, Amplitude = 3, m_IsBlendEnabled = true });
    }

    // What swings from the hip is the foot's path, not the leg, which only ever reaches for that path.
    private static FootfallSensor Step(SceneObject gait, IKLeg leg, float phase)
    {
        var hip = gait.Child(leg.Name, gait.InverseTransformPoint(leg.Position));
        hip.With(new CompoundCycle { m_IsBlendEnabled = true }).Swings(leg.LocalEndPoint, Swing.Leg);
        hip.Child("Path", leg.LocalEndPoint + new Vector2(0, s_Stride.Y))
            .With(new IKLegCycle { Leg = leg, Amplitude = s_Stride, m_Phase = phase, m_IsBlendEnabled = true });
        return hip.Child("Ground", leg.LocalEndPoint + new Vector2(0, s_Stride.Y / 2))
            .Add(new FootfallSensor { m_Leg = leg, ArmedHeight = s_Stride.Y / 2 });
    }

    private static void KeepFeetLevel(CharacterBody body)
    {
        var rig = body.Rig.SceneObject.With(new PartDriver { DriverPriority = RigOrder.Torso });
        var level = rig.Carries<PartDock>();
        Array.ForEach(body.Legs, leg => leg.SceneObject.Part("Foot").Add(new AlignWithDock { Dock = level }));
    }
}
