namespace PimoPlayset.Rigs;

public enum BodyPartKey
{
    Torso,
    Skull,
    Leg,
    Arm,
    Ear,
    Tail,
}

/// <summary>Says which part of a body an object is.</summary>
public sealed class BodyPart : MeshPart
{
    [Stored] public BodyPartKey Key { get; internal set; }
}
