/*
 * Keeps a list of strokes on one shared instance, found or created on demand. Show and Line add to
 * it, OnUpdate drops what has expired, and Draw hands the rest to each camera's list in the order
 * added. Without an instance, calls do nothing.
 */
namespace Glenmo.Engine;

/// <summary>
/// Shows meshes and lines in world space for a moment, to every camera that sees layer 0, over the scene.
/// </summary>
public sealed class Sketchpad : Drawable
{
    private const float LineWidth = 0.015f;
    /// <summary>
    /// Bounds this large keep cameras from culling the pad, wherever its strokes are.
    /// </summary>
    private const float Everywhere = 100_000;

    private static Sketchpad? s_Instance;

    private readonly List<Stroke> m_Strokes = [];
    /// <summary>
    /// One unit long from x = 0 and centred on y = 0, so that a matrix can stretch it from a line's
    /// start without thickening it.
    /// </summary>
    private readonly Mesh m_Line = Mesh.Quad(new Rect(0, -LineWidth / 2, 1, LineWidth));

    public override Bounds Bounds => new(Vector3.Zero, new Vector3(Everywhere));

    /// <summary>Without a duration it lasts for this step's picture.</summary>
    public static void Show(Mesh mesh, in Matrix4x4 matrix, Material? material, Rgba color, float seconds = 0) =>
        Instance?.m_Strokes.Add(new Stroke(mesh, matrix, material, color, Clock.UnscaledTime + seconds));

    public static void Line(Vector3 from, Vector3 to, Rgba color, float seconds = 0)
    {
        if (Instance is { } pad)
        {
            var along = (to - from).XY;
            // Length and angle ignore z: from (0, 0) to (3, 4) the quad is stretched to 5.
            var matrix = Matrix4x4.Compose(from, Quaternion.AboutZ(along.Angle), new Vector3(along.Length(), 1, 1));
            Show(pad.m_Line, matrix, null, color, seconds);
        }
    }

    private static Sketchpad? Instance => Singleton.FindOrCreate(ref s_Instance, "Sketchpad");

    protected override void OnCreated() => SortingOrder = int.MaxValue;

    /// <summary>
    /// Strictly less, so a stroke of zero seconds outlives an update at the same time and goes at a
    /// later one.
    /// </summary>
    protected override void OnUpdate() => m_Strokes.RemoveAll(static stroke => stroke.Until < Clock.UnscaledTime);

    protected internal override void Draw(DrawList list)
    {
        foreach (var stroke in m_Strokes)
        {
            list.Add(stroke.Mesh, stroke.Matrix, stroke.Material, tint: stroke.Color);
        }
    }

    private readonly record struct Stroke(Mesh Mesh, Matrix4x4 Matrix, Material? Material, Rgba Color, float Until);
}
