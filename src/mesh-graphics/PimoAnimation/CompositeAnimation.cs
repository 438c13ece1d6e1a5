/*
 * Pairs one sound animation with one mesh animation in a stored asset. Either may be null, and
 * setting one leaves the other alone.
 */
using PimoAudio;
using PimoMesh;

namespace PimoAnimation;

/// <summary>A mesh animation together with its sound cues.</summary>
public sealed class CompositeAnimation : DataAsset
{
    [Stored] internal AudioAnimation? m_AudioAnimation;
    [Stored] internal MeshAnimation? m_MeshAnimation;

    public AudioAnimation? AudioAnimation { get => m_AudioAnimation; set => m_AudioAnimation = value; }

    public MeshAnimation? MeshAnimation { get => m_MeshAnimation; set => m_MeshAnimation = value; }
}
