namespace PimoPlayset.Rigs;

public enum FacePartKey
{
    Eye,
    Pupil,
    Mouth,
}

/// <summary>A feature of a face, whose mesh comes from the expression shown.</summary>
public sealed class FacePart : MeshPart
{
    [Stored] public FacePartKey Key { get; internal set; }
}
