using PimoPlayset.Effects.Bendy;

namespace Nomsy.Spots.Garden;

/// <summary>The visible stem, on which the leaves and the crop ride.</summary>
public sealed class SproutStem : Component
{
    private const float ShortestBent = 0.0001f;

    public BendyDock Dock => Own(ref field)!;
    public BendyMesh Mesh => Own(ref field)!;

    public void UpdateStem(SproutStemModel model)
    {
        var arm = model.Rotatable;
        Mesh.Transform.LocalScale = arm.Transform.LocalScale;
        Mesh.BendAmount = arm.Length > ShortestBent ? arm.Degrees / arm.Length : 0;
        Dock.UpdateDock();
    }
}
