/*
 * Scales parallax vectors by focal length over distance, and adds the focal point for points, so
 * the parallax origin lands on the focal point at any depth. The inverse methods undo this with
 * the reciprocal ratio. Setting ParallaxPosition moves its own ParallaxTransform the opposite way,
 * which carries the change down to the layers.
 */
namespace PimoPlayset.Parallax;

/// <summary>Projects parallax space onto the view: the deeper a layer lies, the less it moves.</summary>
public sealed class ParallaxProjector : Component
{
    private const float MinDistance = 0.001f;

    [Stored] internal float m_FocalLength = 1;
    [Stored] internal Vector2 m_FocalPoint;
    [Stored] internal ParallaxTransform? m_ParallaxTransform;

    public float FocalLength => m_FocalLength;

    public Vector2 FocalPoint => m_FocalPoint;

    public ParallaxTransform ParallaxTransform => Own(ref m_ParallaxTransform)!;

    /// <summary>Where the view is. Setting it makes the view jump.</summary>
    public Vector2 ParallaxPosition
    {
        get => -ParallaxTransform.ParallaxPosition;
        set
        {
            ParallaxTransform.ParallaxPosition = -value;
            ParallaxTransform.ApplyParallaxPosition();
        }
    }

    /// <summary>
    /// With a focal length of 1, depth 0 gives ratio 1, depth 1 gives 0.5 and depth -0.5 gives 2.
    /// The floor keeps the divisor positive for depths at or in front of the eye, here -1 and
    /// below.
    /// </summary>
    public float CalculateDistance(float depth) => MathF.Max(MinDistance, m_FocalLength + depth);

    public float CalculateParallaxRatio(float depth) => m_FocalLength / CalculateDistance(depth);

    public float CalculateInverseParallaxRatio(float depth) => CalculateDistance(depth) / m_FocalLength;

    public Vector2 ProjectVector(Vector2 parallaxVector, float parallaxDepth) =>
        parallaxVector * CalculateParallaxRatio(parallaxDepth);

    public Vector2 InverseProjectVector(Vector2 projectedVector, float parallaxDepth) =>
        projectedVector * CalculateInverseParallaxRatio(parallaxDepth);

    public Vector2 ProjectPoint(Vector2 parallaxPoint, float parallaxDepth) =>
        m_FocalPoint + ProjectVector(parallaxPoint, parallaxDepth);

    public Vector2 InverseProjectPoint(Vector2 projectedPoint, float parallaxDepth) =>
        InverseProjectVector(projectedPoint - m_FocalPoint, parallaxDepth);
}
