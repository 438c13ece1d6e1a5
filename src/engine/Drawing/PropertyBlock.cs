/*
 * Holds named values in three stores: vectors, vector arrays and textures. Floats and colours
 * share the vector store, so setting one replaces a vector of the same name. Getters return null
 * for a missing name, which lets callers fall back from one block to another.
 */
namespace Glenmo.Engine;

/// <summary>Shader values by name. A material has one; a renderer's own overrides it name by name.</summary>
public sealed class PropertyBlock
{
    [Stored] private readonly Dictionary<string, Vector4> m_Vectors = [];
    [Stored] private Dictionary<string, Vector4[]>? m_Arrays;
    [Stored] private Dictionary<string, Texture?>? m_Textures;

    /// <summary>
    /// Fills all four components; GetFloat reads back only X.
    /// </summary>
    public void SetFloat(string name, float value) => m_Vectors[name] = new Vector4(value);

    public void SetColor(string name, Rgba value) => m_Vectors[name] = value;

    public void SetVector(string name, Vector4 value) => m_Vectors[name] = value;

    /// <summary>Keeps a copy.</summary>
    public void SetVectorArray(string name, ReadOnlySpan<Vector4> values) => (m_Arrays ??= [])[name] = [.. values];

    public void SetTexture(string name, Texture? value) => (m_Textures ??= [])[name] = value;

    public float? GetFloat(string name) => GetVector(name)?.X;

    public Rgba? GetColor(string name) => GetVector(name);

    public Vector4? GetVector(string name) => m_Vectors.TryGetValue(name, out var value) ? value : null;

    public Vector4[]? GetVectorArray(string name) => m_Arrays?.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => m_Textures?.GetValueOrDefault(name).OrNull();

    public void Clear()
    {
        m_Vectors.Clear();
        (m_Arrays, m_Textures) = (null, null);
    }

    /// <summary>Becomes the same as the other.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        // Without this, copying a block onto itself would clear its vectors before reading them.
        if (other == this)
        {
            return;
        }

        // The dictionaries are copied but the arrays in them are shared; SetVectorArray puts in a
        // new array, so it leaves the other block alone.
        m_Vectors.Clear();
        foreach (var (name, value) in other.m_Vectors)
        {
            m_Vectors[name] = value;
        }

        (m_Arrays, m_Textures) = (other.m_Arrays?.ToDictionary(), other.m_Textures?.ToDictionary());
    }
}
