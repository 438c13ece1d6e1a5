using PimoCore.Depth;

namespace PimoPlix.Utils;

/// <summary>Keeps its object at the depth of another layer, or lends it to that layer for a while.</summary>
public sealed class LayerDepthUpdater : Component
{
    [Stored] internal Layer? m_TargetLayerDepth;
    [Stored] internal bool m_UpdateAutomatically;

    public Layer? PreviousLayerParent { get; private set; }

    public Layer? Layer => Own(ref field);

    public void SetDepthTarget(Layer? target) => m_TargetLayerDepth = target;

    public void UpdateDepth()
    {
        if (Layer is not null && m_TargetLayerDepth.IsAlive()
            && m_TargetLayerDepth.Transform.Position.Z is var depth && depth != Transform.Position.Z)
        {
            Transform.Position = Transform.Position with { Z = depth };
        }
    }

    public void AddToTargetLayer()
    {
        if (Layer is { } layer && m_TargetLayerDepth.IsAlive())
        {
            PreviousLayerParent = layer.Parent;
            m_TargetLayerDepth.Add(layer);
        }
    }

    public void AddToPreviousLayer()
    {
        if (Layer is { } layer)
        {
            PreviousLayerParent.OrNull()?.Add(layer);
        }
    }

    protected override void OnUpdate()
    {
        if (m_UpdateAutomatically)
        {
            UpdateDepth();
        }
    }
}
