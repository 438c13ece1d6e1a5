namespace PimoPlayset.Utils.Renderer;

/// <summary>An aid for authors: measures the flat extent of what is drawn at and below its object.</summary>
public sealed class RendererBoundsConsole : Component
{
    [Stored] internal Vector2 m_Center;
    [Stored] internal Vector2 m_Extents;

    public Bounds CalculateBounds() =>
        SceneObject.CalculateRendererBounds<Drawable>().FlattenBounds(Transform.Position.Z);
}
