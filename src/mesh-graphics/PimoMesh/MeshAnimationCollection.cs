using PimoMesh.Internal;

namespace PimoMesh;

/// <summary>Several animations, each once, to be looked up by name.</summary>
public sealed class MeshAnimationCollection : DataAsset
{
    [Stored] internal MeshAnimation?[]? m_Animations;

    private Dictionary<string, MeshAnimation>? m_Dictionary;

    public MeshAnimation?[]? Animations
    {
        get => m_Animations;
        set
        {
            var cleaned = ArrayUtil.UniqueAndNotNull(value);
            if (!ArrayUtil.Equal(cleaned, m_Animations))
            {
                (m_Animations, m_Dictionary) = (cleaned, null);
            }
        }
    }

    /// <summary>A copy that the caller may change. Of two with one name, the first wins.</summary>
    public Dictionary<string, MeshAnimation> Dictionary => new(m_Dictionary ??=
        (m_Animations ?? []).Select(animation => animation.OrNull()).OfType<MeshAnimation>()
            .DistinctBy(animation => animation.Name)
            .ToDictionary(animation => animation.Name));

    public bool Contains(MeshAnimation? animation) => animation.IsAlive() && m_Animations?.Contains(animation) == true;

    public void Normalize() => Animations = m_Animations;

    protected override void OnLoaded() => Normalize();
}
