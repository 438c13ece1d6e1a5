namespace PimoPlayset.Rigs;

/// <summary>One look of a face: a mesh for each kind of feature, and what may be said with it.</summary>
public sealed class FaceExpression : DataAsset
{
    [Stored] internal Mesh?[] m_Meshes = new Mesh?[Enum.GetValues<FacePartKey>().Length];

    [Stored] public bool IsLoop { get; internal set; }

    [Stored] public AudioClipWithVolume[]? Voiceovers { get; set; }

    /// <summary>Every read draws again; an empty record if there are no voice-overs.</summary>
    public AudioClipWithVolume Audio => Voiceovers is { Length: > 0 } ? Dice.Pick(Voiceovers) : default;

    public Mesh? GetMesh(FacePartKey key) => m_Meshes[(int)key];
}
