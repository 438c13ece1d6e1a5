using PimoMesh.Internal;

namespace PimoMesh;

/// <summary>
/// A frame-by-frame animation with one mesh for each layer of each frame. Set its version last: new frames or layers
/// clear it, and an animator builds nothing for an animation without one.
/// </summary>
public sealed class MeshAnimation : VersionedAnimation
{
    [Stored] internal Vector2 m_AnchorPoint;
    [Stored] internal string? m_AssetBundlePath;
    [Stored] internal bool m_AssetBundlePathLocked;
    [Stored] internal Vector2 m_ContentSize;
    [Stored] internal MeshAnimationFrame[]? m_Frames;
    [Stored] internal MeshAnimationLayer[]? m_Layers;

    public Vector2 AnchorPoint { get => m_AnchorPoint; set => m_AnchorPoint = value; }

    public Vector2 ContentSize { get => m_ContentSize; set => m_ContentSize = value; }

    public MeshAnimationFrame[]? Frames { get => m_Frames; set => Replace(ref m_Frames, value); }

    public MeshAnimationLayer[]? Layers { get => m_Layers; set => Replace(ref m_Layers, value); }

    public override int FrameCount => m_Frames?.Length ?? 0;

    public int LayerCount => m_Layers?.Length ?? 0;

    /// <summary>Can be given once, and only before anyone has read it.</summary>
    public string? AssetBundlePath
    {
        get
        {
            m_AssetBundlePathLocked = true;
            return m_AssetBundlePath;
        }

        set
        {
            if (m_AssetBundlePathLocked)
            {
                throw new InvalidOperationException("AssetBundlePath is locked.");
            }

            (m_AssetBundlePath, m_AssetBundlePathLocked) = (value, true);
        }
    }

    public static Mesh? GetMesh(MeshAnimation? animation, int frameIndex, int layerIndex) =>
        animation.OrNull()?.GetMesh(frameIndex, layerIndex);

    public MeshAnimationFrame? GetFrame(int frameIndex) => m_Frames.At(frameIndex);

    public MeshAnimationLayer? GetLayer(int layerIndex) => m_Layers.At(layerIndex);

    public Mesh? GetMesh(int frameIndex, int layerIndex) => GetFrame(frameIndex)?.GetMesh(layerIndex);

    public void ResetVersion() => Version = $"{Name}_{LayerCount}_{FrameCount}_{Milliseconds}";

    private void Replace<T>(ref T[]? stored, T[]? value)
    {
        if (stored != value)
        {
            (stored, Version) = (value, null);
        }
    }
}

/// <summary>One frame: its mesh for each layer, and the sounds that start on it.</summary>
public sealed class MeshAnimationFrame
{
    [Stored] internal SoundClip?[]? m_AudioClips;
    [Stored] internal Mesh?[]? m_Meshes;

    public SoundClip?[]? AudioClips { get => m_AudioClips; set => m_AudioClips = value; }

    public Mesh?[]? Meshes { get => m_Meshes; set => m_Meshes = value; }

    public Mesh? GetMesh(int layerIndex) => m_Meshes.At(layerIndex);
}

/// <summary>One layer: its mesh for each frame.</summary>
public sealed class MeshAnimationLayer
{
    [Stored] internal Mesh?[]? m_Meshes;

    public Mesh?[]? Meshes { get => m_Meshes; set => m_Meshes = value; }

    public Mesh? GetMesh(int frameIndex) => m_Meshes.At(frameIndex);
}

/// <summary>A marker of the authoring pipeline, with no data of its own.</summary>
public sealed class MeshAnimationAtlas : DataAsset;
