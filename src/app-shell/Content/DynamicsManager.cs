/*
 * Carries the three-dimensional physics values between a content's asset and the engine's
 * Physics.Solid. Pull reads the engine through CopyFrom and Push writes the same values back,
 * while the base class moves the trigger flag and the layer matrix. A value must be handled in
 * both directions to survive a swap.
 */
namespace PimoApp.Content;

/// <summary>The physics settings for three dimensions.</summary>
public sealed class DynamicsManager : CollisionSettings
{
    [Stored] internal Vector3 m_Gravity;
    [Stored] internal float m_BounceThreshold;
    [Stored] internal float m_SleepThreshold;
    [Stored] internal float m_DefaultContactOffset;
    [Stored] internal int m_SolverIterationCount;
    [Stored] internal bool m_EnableAdaptiveForce;

    /// <summary>The app's own values, captured at launch.</summary>
    public static DynamicsManager? DefaultDynamicsManager { get; set; }

    /// <summary>
    /// The first capture is kept. A later call, when a content's values may already be in the
    /// engine, does not replace it.
    /// </summary>
    public static void CreateDefaultDynamicsManager() => DefaultDynamicsManager ??= Capture<DynamicsManager>();

    public override void Pull() => CopyFrom(Physics.Solid);

    public override void Push()
    {
        var engine = Physics.Solid;
        engine.Gravity = m_Gravity;
        engine.BounceThreshold = m_BounceThreshold;
        engine.SleepThreshold = m_SleepThreshold;
        engine.DefaultContactOffset = m_DefaultContactOffset;
        engine.SolverIterations = m_SolverIterationCount;
        PushCollisions(engine);
    }

    internal void CopyFrom(SolidPhysics engine)
    {
        m_Gravity = engine.Gravity;
        m_BounceThreshold = engine.BounceThreshold;
        m_SleepThreshold = engine.SleepThreshold;
        m_DefaultContactOffset = engine.DefaultContactOffset;
        m_SolverIterationCount = engine.SolverIterations;
        // Needed even for a fresh asset, whose matrix starts at zero and so lets no layers
        // collide.
        PullCollisions(engine);
    }
}
