namespace Glenmo.Engine;

/// <summary>
/// The world's physics settings and layer names. The engine simulates nothing, so it only keeps the values, for code
/// that moves things by itself.
/// </summary>
public static class Physics
{
    public const int LayerCount = 32;

    private static readonly string[] s_LayerNames = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    public static SolidPhysics Solid => World.Current.SolidPhysics;

    public static FlatPhysics Flat => World.Current.FlatPhysics;

    /// <summary>Empty for a layer that the engine has no name for.</summary>
    public static string LayerName(int layer) => s_LayerNames.ElementAtOrDefault(layer) ?? "";
}

/// <summary>What the settings for two and for three dimensions share. At first all layers collide.</summary>
public abstract class PhysicsSettings
{
    private readonly HashSet<(int, int)> m_Ignored = [];

    public float DefaultContactOffset { get; set; } = 0.01f;

    public bool QueriesHitTriggers { get; set; } = true;

    public bool IgnoresCollision(int layer, int other) => m_Ignored.Contains(Pair(layer, other));

    public void IgnoreCollision(int layer, int other, bool ignore) =>
        _ = ignore ? m_Ignored.Add(Pair(layer, other)) : m_Ignored.Remove(Pair(layer, other));

    private static (int, int) Pair(int layer, int other) => (Math.Min(layer, other), Math.Max(layer, other));
}

/// <summary>The settings for three dimensions.</summary>
public sealed class SolidPhysics : PhysicsSettings
{
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public float BounceThreshold { get; set; } = 2;

    public float SleepThreshold { get; set; } = 0.005f;

    public int SolverIterations { get; set; } = 6;
}

/// <summary>The settings for two dimensions.</summary>
public sealed class FlatPhysics : PhysicsSettings
{
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    public int VelocityIterations { get; set; } = 8;

    public int PositionIterations { get; set; } = 3;

    public float VelocityThreshold { get; set; } = 1;

    public float MaxLinearCorrection { get; set; } = 0.2f;

    public float MaxAngularCorrection { get; set; } = 8;

    public float MaxTranslationSpeed { get; set; } = 100;

    public float MaxRotationSpeed { get; set; } = 360;

    public float BaumgarteScale { get; set; } = 0.2f;

    public float BaumgarteTimeOfImpactScale { get; set; } = 0.75f;

    public float TimeToSleep { get; set; } = 0.5f;

    public float LinearSleepTolerance { get; set; } = 0.01f;

    public float AngularSleepTolerance { get; set; } = 2;

    public bool QueriesStartInColliders { get; set; } = true;
}
