namespace PimoPlayset.Effects;

/// <summary>Sets shader values on one renderer, leaving its shared material alone.</summary>
public abstract class MaterialWriter : Component
{
    [Stored] internal MeshRenderer? m_Renderer;

    public virtual MeshRenderer? Renderer => m_Renderer.OrNull();

    public PropertyBlock? MaterialPropertyBlock => Renderer?.Properties;

    /// <summary>Whether there is a renderer whose material reads the values.</summary>
    public abstract bool IsEnabled { get; }

    protected bool Reads(string property) => Renderer?.HasProperty(property) == true;
}
