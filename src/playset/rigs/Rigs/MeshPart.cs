namespace PimoPlayset.Rigs;

/// <summary>A part of a rig that is drawn as one exchangeable mesh.</summary>
public abstract class MeshPart : Component
{
    public MeshRenderer? MeshFilter => Below(ref field);

    public Mesh? Mesh
    {
        get => MeshFilter?.Mesh.OrNull();
        set => MeshFilter?.Mesh = value;
    }

    public Bounds MeshBounds => Mesh?.Bounds ?? default;

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition.XY;
        set => Transform.LocalPosition = Transform.LocalPosition.WithXY(value);
    }
}
