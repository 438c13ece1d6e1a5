namespace Branding.Trindle;

/// <summary>A mesh whose opacity can be set without losing its material's colour.</summary>
public sealed class Fadable : Component
{
    [Stored] internal MeshRenderer? m_MeshRenderer;
    [Stored] internal float m_Response;

    public Action<Fadable, float>? OnTargetOpacityReached { get; set; }

    public float Progress { get; set; }

    public float Target { get; set; }

    public void UpdateFadable() { }

    public void SetOpacity(float opacity)
    {
        if (Below(ref m_MeshRenderer) is { } renderer)
        {
            renderer.Properties.SetColor("_Color", renderer.OwnMaterial.Color with { A = opacity });
        }
    }
}
