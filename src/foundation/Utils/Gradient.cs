namespace PimoUtils;

/// <summary>Whether a gradient runs from left to right or from top to bottom.</summary>
public enum GradientOrientation
{
    Horizontal,
    Vertical,
}

/// <summary>A unit square that blends between two colours.</summary>
[Requires(typeof(MeshRenderer))]
public class Gradient : Component
{
    private Mesh? m_Mesh;

    [Stored] public GradientOrientation Orientation { get; set; } = GradientOrientation.Vertical;

    [Stored] public Rgba From { get; set; } = Rgba.Black;

    [Stored] public Rgba To { get; set; } = Rgba.White;

    protected override void OnUpdate()
    {
        m_Mesh ??= Get<MeshRenderer>()!.Mesh = new Mesh
        {
            Name = "Gradient",
            Positions = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
            Colors = new Rgba[4],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

        var colors = m_Mesh.Colors;
        (colors[0], colors[2]) = (From, To);
        (colors[1], colors[3]) = Orientation == GradientOrientation.Vertical ? (From, To) : (To, From);
    }

    protected override void OnDestroyed() => m_Mesh?.Destroy();
}
