namespace PimoPlayset.Rigs;

/// <summary>Eases a pupil across the white of its eye.</summary>
public sealed class Eye : Component
{
    [Stored] internal float m_PupilResponse;

    [Stored] public FacePart Shape { get; internal set; } = null!;

    [Stored] public FacePart Pupil { get; internal set; } = null!;

    /// <param name="lookVector">A world direction: zero looks ahead, length 1 as far as the eye allows.</param>
    public void ApplyLookVector(Vector2 lookVector)
    {
        var look = Pupil.Transform.Parent?.InverseTransformDirection(lookVector) ?? lookVector;
        var white = Shape.MeshBounds;
        var radius = Pupil.MeshBounds.Extents.X;
        var room = new Vector2(white.Extents.X - radius, MathF.Max(0, white.Extents.Y - radius));
        Pupil.LocalPosition += m_PupilResponse * (white.Center.XY + room * look - Pupil.LocalPosition);
    }

    public void SetShapeMesh(Mesh? mesh) => Shape.Mesh = mesh;
}
