using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Rigs;
using PimoPlix.Identifiers;
using PimoPlix.Utils;

namespace PimoPlix.Rigs;

/// <summary>
/// A place on a part that holds one other part, which is drawn at the slot's depth and follows its dock.
/// </summary>
public sealed class PlixSlot : Component, IIdentifiable
{
    [Stored] internal SlotIdentifierInfo? m_SlotIdentifier;
    [Stored] internal Component? m_Dock;

    public event Action<PlixPart, PlixSlot>? PartEnabledInSlot;

    public event Action<PlixPart, PlixSlot>? PartDisabledInSlot;

    public string? Identifier => m_SlotIdentifier.OrNull()?.Identifier;

    public IDock? Dock => m_Dock.OrNull() as IDock;

    /// <summary>Its class says by which kind of anchor a part is aligned; without one, by the part's origin.</summary>
    [Stored] public AlignableAnchor? AlignableAnchor { get => field.OrNull(); internal set; }

    public Layer? Layer => Own(ref field);

    /// <summary>Not found while the character is inactive.</summary>
    public PlixPart? ParentPart => field = field.OrNull() ?? this.GetComponentInParent<PlixPart>();

    /// <summary>A destroyed part stays here until the end of the step.</summary>
    public PlixPart? ChildPart => this.GetComponentInChildrenUntilAnother<PlixPart, PlixSlot>(includeInactive: true);

    public void AddPart(PlixPart? part)
    {
        if (part.IsAlive())
        {
            AlignPart(part);
            Layer!.Add(part.Layer!);
            AnchorToDock(part);
        }
    }

    public void SetPart(PlixPart? part)
    {
        DestroyAllParts();
        AddPart(part);
    }

    /// <summary>Lets the part go without destroying it.</summary>
    public void RemovePart(PlixPart? part)
    {
        if (part.OrNull()?.Layer is { Parent: { } parent } layer && parent == Layer)
        {
            parent.Remove(layer);
            DetachFromDock(part!);
        }
    }

    public void DestroyAllParts() =>
        FindAllBelow<PlixPart>(includeInactive: true).ForEach(part => part.SceneObject.Destroy());

    public void AlignPart(PlixPart part)
    {
        var placed = part.Layer!.Transform;
        placed.Translate((Transform.Position - GetAlignmentPoint(part)) with { Z = 0 });
        (placed.LocalRotation, placed.LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    public Vector3 GetAlignmentPoint(PlixPart part)
    {
        var anchor =
            AlignableAnchor is { } kind ? part.SceneObject.FindAllBelow(kind.GetType()).FirstOrDefault() : null;
        return (anchor ?? part.Layer!).Transform.Position with { Z = 0 };
    }

    public void AnchorToDock(PlixPart part)
    {
        foreach (var anchor in part.MoveableAnchors)
        {
            anchor.OrNull()?.Dock = Dock;
        }
    }

    public void DetachFromDock(PlixPart part)
    {
        foreach (var anchor in part.MoveableAnchors.Where(anchor => anchor.IsAlive() && anchor.Dock == Dock))
        {
            anchor.Dock = null;
        }
    }

    public void AlignWithDock()
    {
        if (Dock is { } dock)
        {
            Transform.Position = Transform.Position.WithXY(dock.Transform.Position.XY);
        }
    }

    public void OnPartEnable(PlixPart part) => PartEnabledInSlot?.Invoke(part, this);

    public void OnPartDisable(PlixPart part) => PartDisabledInSlot?.Invoke(part, this);
}
