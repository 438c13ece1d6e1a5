using PimoPlayset.Core;

namespace Nomsy.Lights;

/// <summary>
/// Lights a thing that moves about, and all that is part of it, as the stretch of the scene where it stands is lit.
/// It looks again only when it moves, gets another parent or the light changes.
/// </summary>
public sealed class PlaceTint : Component
{
    /// <summary>What is tagged so below the thing keeps its own light, like a glow.</summary>
    [Stored] internal string m_GlowingTag = "";
    private readonly List<MeshRenderer> m_Renderers = [];
    private PlaceLighting? m_Lighting;
    private Moveable? m_Moveable;
    private (float From, float To) m_Extent;
    private Rgba m_Shown = Rgba.White;

    /// <summary>Whether it is inside something that gives its own light, like a bubble that shows an order.</summary>
    private bool m_IsInLight;

    public Moveable? Moveable => Own(ref m_Moveable);

    /// <summary>The light that it was last given.</summary>
    public Rgba Color => m_Shown;

    /// <summary>Told by the lighting when the light of some stretch changes.</summary>
    public void Relight()
    {
        if (m_Lighting.OrNull() is { } lighting)
        {
            Show(LightAt(lighting));
        }
    }

    protected override void OnEnabled()
    {
        (m_Lighting = PlaceLighting.Instance)?.Add(this);
        if (Moveable is { } moveable)
        {
            moveable.OnDidMove += OnDidMove;
            moveable.OnDidMoveInHierarchy += OnDidMoveInHierarchy;
        }

        Refresh();
    }

    protected override void OnDisabled()
    {
        m_Lighting?.Remove(this);
        if (m_Moveable.OrNull() is { } moveable)
        {
            moveable.OnDidMove -= OnDidMove;
            moveable.OnDidMoveInHierarchy -= OnDidMoveInHierarchy;
        }
    }

    protected override void OnParentChanged() => Refresh();

    private void OnDidMove(Moveable moveable, Vector2 delta)
    {
        if (m_Lighting.OrNull() is { } lighting)
        {
            var x = lighting.Transform.InverseTransformPoint(Transform.Position).X;
            if (x < m_Extent.From || x >= m_Extent.To)
            {
                Show(LightAt(lighting));
            }
        }
    }

    private void OnDidMoveInHierarchy(Moveable moveable, Moveable root)
    {
        if (m_Lighting.OrNull() is { } lighting)
        {
            m_IsInLight = IsLight(SceneObject);
            Show(LightAt(lighting));
        }
    }

    /// <summary>Gathers the renderers afresh, for a thing that was assembled or changed while it was away.</summary>
    private void Refresh()
    {
        if (!IsActiveAndEnabled || m_Lighting.OrNull() is not { } lighting)
        {
            return;
        }

        m_Renderers.Clear();
        Gather(SceneObject);
        m_IsInLight = IsLight(SceneObject);
        Show(LightAt(lighting), always: true);
    }

    // What rides on it, or is held by it, has a tint of its own.
    private void Gather(SceneObject part)
    {
        if (part.Tag == m_GlowingTag && part != SceneObject)
        {
            return;
        }

        foreach (var component in part.Components)
        {
            if (component is MeshRenderer renderer)
            {
                m_Renderers.Add(renderer);
            }
        }

        foreach (var child in part.Children)
        {
            if (child.Get<PlaceTint>() is null)
            {
                Gather(child);
            }
        }
    }

    private bool IsLight(SceneObject? part) =>
        part is not null && m_GlowingTag != "" && (part.Tag == m_GlowingTag || IsLight(part.Parent));

    private Rgba LightAt(PlaceLighting lighting)
    {
        var place = lighting.PlaceAt(Transform.Position);
        m_Extent = lighting.ExtentOf(place);
        return m_IsInLight ? Rgba.White : lighting.ColorOf(place);
    }

    private void Show(Rgba color, bool always = false)
    {
        if (color == m_Shown && !always)
        {
            return;
        }

        m_Shown = color;
        foreach (var renderer in m_Renderers)
        {
            if (renderer.IsAlive())
            {
                renderer.Tint = color;
            }
        }
    }
}
