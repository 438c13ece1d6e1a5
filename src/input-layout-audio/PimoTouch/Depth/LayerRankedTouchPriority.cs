using PimoCore.Depth;

namespace PimoTouch.Depth;

/// <summary>Keeps a touch area's priority at its layer's rank, so that what is in front is asked first.</summary>
public sealed class LayerRankedTouchPriority : Component
{
    private Layer? m_Layer;
    private TouchArea? m_TouchArea;

    public Layer? Layer => Above(ref m_Layer);

    public TouchArea? TouchArea => Above(ref m_TouchArea);

    protected override void OnEnabled()
    {
        if (Layer is { } layer)
        {
            layer.OnDepthDidChange -= OnDepthDidChange;
            OnDepthDidChange(layer);
            layer.OnDepthDidChange += OnDepthDidChange;
        }
    }

    protected override void OnDisabled() => m_Layer?.OnDepthDidChange -= OnDepthDidChange;

    private void OnDepthDidChange(Layer layer) => TouchArea?.Priority = layer.Rank;
}
