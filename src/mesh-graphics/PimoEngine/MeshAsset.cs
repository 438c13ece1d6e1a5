namespace PimoEngine;

/// <summary>One frame of a <see cref="MeshAnimationAsset"/>.</summary>
public sealed class MeshAsset : DataAsset
{
    /// <summary>Where the mesh's origin lies in the content, as a share of its size from the lower left.</summary>
    [Stored] public Vector2 AnchorPoint { get; set; }

    [Stored] public Vector2 ContentSize { get; set; }

    [Stored] public bool IsOpaque { get; set; }

    [Stored] public Mesh? Mesh { get; set; }

    public Bounds Bounds => Mesh.OrNull()?.Bounds ?? default;

    /// <summary>The content's rectangle around the mesh's origin.</summary>
    public Bounds Crop =>
        Bounds.Between((ContentSize * -AnchorPoint).WithZ(0), (ContentSize * (Vector2.One - AnchorPoint)).WithZ(0));

    public static implicit operator Mesh?(MeshAsset? asset) => asset.OrNull()?.Mesh.OrNull();
}
