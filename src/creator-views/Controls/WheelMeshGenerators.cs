/*
 * Builds flat meshes as fans around a centre point. A subclass supplies Build, which passes Fan a
 * function from a rim index to a point. The base class builds the mesh at the start, keeps hold of
 * it and destroys it together with the component.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>Gives the renderer on its object a fan of triangles, for as long as it lives.</summary>
public abstract class FanMeshGenerator : Component
{
    [Stored] internal int m_Resolution = 360;

    private Mesh? m_Mesh;

    /// <summary>
    /// Vertex 0 is the centre and rim point j is vertex j + 1. The remainder closes the fan: with a
    /// resolution of 4, the last triangle is 0, 1, 4.
    /// </summary>
    protected static Mesh Fan(int resolution, Func<int, Vector2> rim) => new()
    {
        Positions = [Vector3.Zero, .. Enumerable.Range(0, resolution).Select(j => rim(j).WithZ(0))],
        Triangles =
            [.. Enumerable.Range(0, resolution).SelectMany<int, int>(j => [0, (j + 1) % resolution + 1, j + 1])],
    };

    protected abstract Mesh Build();

    /// <summary>
    /// Without a renderer the right side is not evaluated, so no mesh is built.
    /// </summary>
    protected override void OnStart() => Get<MeshRenderer>()?.Mesh = m_Mesh ??= Build();

    protected override void OnDestroyed() => m_Mesh?.Destroy();
}

/// <summary>A disc with a notch at each detent.</summary>
public sealed class WheelMeshGenerator : FanMeshGenerator
{
    [Stored] internal int m_DetentCount = 3;
    [Stored] internal float m_DetentExtent = 3;
    [Stored] internal float m_RadiusMax = 1;
    [Stored] internal float m_RadiusMin = 0.95f;

    public static float GetDegrees(int index, int resolution) => 360f * index / resolution;

    public static float GetTheta(int count) => 360f / count;

    public static float GetRadius(float degrees, float extent, float theta, float min, float max)
    {
        // The remainder is taken from the nearest multiple, so 119 degrees with a theta of 120 is
        // 1 away, not 119. With the defaults the radius is 0.95 at a detent, about 0.965 at 1.5
        // degrees from it and 1 at 3 degrees.
        var fromDetent = MathF.Abs(MathF.IEEERemainder(degrees, theta));
        return min + (max - min) * (1 - float.CosPi(Maths.InverseLerp(0, extent, fromDetent) / 2));
    }

    public static Mesh GetMesh(int detentCount, float detentExtent, float radiusMin, float radiusMax, int resolution) =>
        Fan(resolution, j => Vector2.UnitX.Rotated(GetDegrees(j, resolution))
            * GetRadius(GetDegrees(j, resolution), detentExtent, GetTheta(detentCount), radiusMin, radiusMax));

    protected override Mesh Build() => GetMesh(m_DetentCount, m_DetentExtent, m_RadiusMin, m_RadiusMax, m_Resolution);
}

/// <summary>One slice of a disc, from the x axis leftward.</summary>
public sealed class WheelWedgeMeshGenerator : FanMeshGenerator
{
    [Stored] internal int m_WedgesPerCircle = 20;
    [Stored] internal float m_Radius = 1;

    public static float GetTheta(int wedgesPerCircle) => 360f / wedgesPerCircle;

    /// <summary>
    /// With 20 wedges and a resolution of 360, a wedge is 18 degrees wide and its rim points lie
    /// 0.05 degrees apart.
    /// </summary>
    public static float GetDegrees(int index, int resolution, int wedgesPerCircle) =>
        GetTheta(wedgesPerCircle) * index / resolution;

    public static Mesh GetMesh(int wedgesPerCircle, float radius, int resolution) =>
        Fan(resolution, j => Vector2.UnitX.Rotated(GetDegrees(j, resolution, wedgesPerCircle)) * radius);

    protected override Mesh Build() => GetMesh(m_WedgesPerCircle, m_Radius, m_Resolution);
}
