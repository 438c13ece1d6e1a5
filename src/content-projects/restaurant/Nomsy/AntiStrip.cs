namespace Nomsy;

/// <summary>
/// Names the engine's components that only the restaurant's content uses, so that trimming keeps them.
/// </summary>
public static class AntiStrip
{
    public static readonly Type CircleCollider = typeof(CircleCollider2D);
    public static readonly Type PolygonCollider = typeof(PolygonCollider2D);
    public static readonly Type BoxCollider = typeof(BoxCollider2D);
    public static readonly Type ParticleRenderer = typeof(ParticleSystem);
}
