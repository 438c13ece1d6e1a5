namespace PimoPlayset.Panning;

/// <summary>Sets the margins so that the view stops at the world's ends, however wide the screen is.</summary>
public sealed class FitPanToWorld : Component
{
    /// <summary>The world runs from 0 to here.</summary>
    [Stored] internal float m_Width;

    protected override void OnCreated()
    {
        var (bounds, camera) = (Get<PanBounds>()!, FindBelow<Camera>()!);
        var half = MathF.Min(camera.Aspect * camera.Size, m_Width / 2);
        (bounds.m_MarginLeft, bounds.m_MarginRight) = (half, m_Width - half);
    }
}
