/*
 * Stores a colour and writes it to the renderer's own properties, both when it is assigned and
 * when the component is enabled.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>Tints one renderer, leaving its material alone.</summary>
public sealed class ColorSample : Component
{
    [Stored] internal MeshRenderer? m_Renderer;
    [Stored] internal string m_ColorPropertyName = "_Color";
    [Stored] internal Rgba m_Color;

    public MeshRenderer? Renderer => Below(ref m_Renderer);

    public Rgba Color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            UpdateRenderer();
        }
    }

    /// <summary>
    /// Without a renderer nothing is written, but m_Color keeps the value for the next call.
    /// </summary>
    public void UpdateRenderer() => Renderer?.Properties.SetColor(m_ColorPropertyName, m_Color);

    protected override void OnEnabled() => UpdateRenderer();
}
