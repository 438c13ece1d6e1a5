namespace PimoStore;

/// <summary>On the root of a carousel's page: fills the page whenever its screen is repainted.</summary>
public interface ICarouselPage
{
    void Repaint();
}

/// <summary>Something on a carousel's page that follows the carousel's page scale.</summary>
public interface IScaleResizer
{
    void OnResizeTransform(float scale);
}

/// <summary>Takes the page scale as its own.</summary>
public sealed class ScaleResizerComponent : Component, IScaleResizer
{
    public void OnResizeTransform(float scale) => Transform.LocalScale = new Vector3(scale);
}
