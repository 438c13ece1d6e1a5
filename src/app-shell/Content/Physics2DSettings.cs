/*
 * Carries the two-dimensional physics values between a content's asset and the engine's
 * Physics.Flat. Pull goes through CopyFrom, Push writes the values back, and the base class adds
 * the trigger flag and the layer matrix to both. The two lists of assignments mirror each other,
 * so a value added to one belongs in the other too.
 */
namespace PimoApp.Content;

/// <summary>The physics settings for two dimensions.</summary>
public sealed class Physics2DSettings : CollisionSettings
{
    [Stored] internal Vector2 m_Gravity;
    [Stored] internal int m_VelocityIterations;
    [Stored] internal int m_PositionIterations;
    [Stored] internal float m_VelocityThreshold;
    [Stored] internal float m_MaxLinearCorrection;
    [Stored] internal float m_MaxAngularCorrection;
    [Stored] internal float m_MaxTranslationSpeed;
    [Stored] internal float m_MaxRotationSpeed;
    /// <summary>
    /// Holds the engine's DefaultContactOffset under another name; Push and CopyFrom both rely on
    /// this pairing.
    /// </summary>
    [Stored] internal float m_MinPenetrationForPenalty;
    [Stored] internal float m_BaumgarteScale;
    [Stored] internal float m_BaumgarteTimeOfImpactScale;
    [Stored] internal float m_TimeToSleep;
    [Stored] internal float m_LinearSleepTolerance;
    [Stored] internal float m_AngularSleepTolerance;
    [Stored] internal bool m_QueriesStartInColliders;
    [Stored] internal bool m_ChangeStopsCallbacks;

    /// <summary>The app's own values, captured at launch.</summary>
    public static Physics2DSettings? DefaultPhysics2DSettings { get; set; }

    /// <summary>
    /// Capture makes a new instance, names it DefaultPhysics2DSettings and pulls the engine's
    /// values into it. Since only a null property is filled, this has to run before any content
    /// pushes its own values, or those would be kept as the app's.
    /// </summary>
    public static void CreateDefaultPhysics2DSettings() => DefaultPhysics2DSettings ??= Capture<Physics2DSettings>();

    public override void Pull() => CopyFrom(Physics.Flat);

    public override void Push()
    {
        var engine = Physics.Flat;
        engine.Gravity = m_Gravity;
        engine.VelocityIterations = m_VelocityIterations;
        engine.PositionIterations = m_PositionIterations;
        engine.VelocityThreshold = m_VelocityThreshold;
        engine.MaxLinearCorrection = m_MaxLinearCorrection;
        engine.MaxAngularCorrection = m_MaxAngularCorrection;
        engine.MaxTranslationSpeed = m_MaxTranslationSpeed;
        engine.MaxRotationSpeed = m_MaxRotationSpeed;
        engine.DefaultContactOffset = m_MinPenetrationForPenalty;
        engine.BaumgarteScale = m_BaumgarteScale;
        engine.BaumgarteTimeOfImpactScale = m_BaumgarteTimeOfImpactScale;
        engine.TimeToSleep = m_TimeToSleep;
        engine.LinearSleepTolerance = m_LinearSleepTolerance;
        engine.AngularSleepTolerance = m_AngularSleepTolerance;
        engine.QueriesStartInColliders = m_QueriesStartInColliders;
        // Writes each pair of layers, a layer with itself included: 528 pairs for 32 layers. Pairs
        // whose bit is clear are set to be ignored, so the engine keeps nothing of the previous
        // matrix.
        PushCollisions(engine);
    }

    internal void CopyFrom(FlatPhysics engine)
    {
        m_Gravity = engine.Gravity;
        m_VelocityIterations = engine.VelocityIterations;
        m_PositionIterations = engine.PositionIterations;
        m_VelocityThreshold = engine.VelocityThreshold;
        m_MaxLinearCorrection = engine.MaxLinearCorrection;
        m_MaxAngularCorrection = engine.MaxAngularCorrection;
        m_MaxTranslationSpeed = engine.MaxTranslationSpeed;
        m_MaxRotationSpeed = engine.MaxRotationSpeed;
        m_MinPenetrationForPenalty = engine.DefaultContactOffset;
        m_BaumgarteScale = engine.BaumgarteScale;
        m_BaumgarteTimeOfImpactScale = engine.BaumgarteTimeOfImpactScale;
        m_TimeToSleep = engine.TimeToSleep;
        m_LinearSleepTolerance = engine.LinearSleepTolerance;
        m_AngularSleepTolerance = engine.AngularSleepTolerance;
        m_QueriesStartInColliders = engine.QueriesStartInColliders;
        // Rebuilds the matrix pair by pair. If layers 3 and 5 collide, bit 5 (value 32) is set in
        // word 3; if the engine ignores the pair, that bit is cleared.
        PullCollisions(engine);
    }
}
