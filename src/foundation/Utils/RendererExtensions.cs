namespace PimoUtils;

/// <summary>Bounds that lie where the object is, even when it draws nothing.</summary>
public static class RendererExtensions
{
    public static Bounds GetBounds(this Drawable renderer)
    {
        var bounds = renderer.Bounds;
        return bounds.Size.IsNearZero ? bounds with { Center = renderer.Transform.Position } : bounds;
    }
}
