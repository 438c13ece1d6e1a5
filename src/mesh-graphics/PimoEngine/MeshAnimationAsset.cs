namespace PimoEngine;

/// <summary>An animation of the single-mesh kind: one mesh for each frame, and perhaps sounds.</summary>
public sealed class MeshAnimationAsset : DataAsset
{
    [Stored] public Vector2 AnchorPoint { get; set; }

    [Stored] public MeshAudioAsset? Audio { get; set; }

    [Stored] public Bounds Bounds { get; private set; }

    [Stored] public Vector2 ContentSize { get; set; }

    [Stored] public Bounds Crop { get; private set; }

    /// <summary>Seconds for one pass over all frames.</summary>
    [Stored] public float Duration { get; set; }

    [Stored] public MeshAsset?[]? Meshes { get; set; }

    /// <summary>Recorded by the animator that adopts it.</summary>
    public string? Path { get; set; }

    public float Interval => Meshes is [_, ..] ? Duration / Meshes.Length : 0;

    public void RecalculateBounds() => Bounds = AroundOriginAnd(frame => frame.Bounds);

    public void RecalculateCrop() => Crop = AroundOriginAnd(frame => frame.Crop);

    private Bounds AroundOriginAnd(Func<MeshAsset, Bounds> measure) => (Meshes ?? [])
        .Aggregate(default(Bounds), (all, frame) => frame.IsAlive() ? all.Including(measure(frame)) : all);
}
