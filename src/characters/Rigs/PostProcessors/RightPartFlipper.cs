/*
 * Turns the listed objects by 180 degrees about Y when the part's slot is a right-hand one, and to
 * no rotation otherwise. Assembly and enabling both run ApplyAllFlips, which looks the slot's
 * identifier up in a set built on first use.
 */
using PimoPlix.Identifiers;

namespace PimoPlix.Rigs.PostProcessors;

/// <summary>Mirrors a part in a right-hand slot, so that one sleeve serves both arms.</summary>
public sealed class RightPartFlipper : Component, IPlixCharacterFactoryPostProcessor
{
    [Stored] public SlotListInfo? RightSlots { get; internal set; }

    [Stored] public SceneObject[] Transforms { get; set; } = [];

    /// <summary>Counts in place of the nearest slot.</summary>
    public PlixSlot? CurrentSlot { get => field.OrNull(); set; }

    /// <summary>
    /// Built once, so later changes to RightSlots go unseen.
    /// </summary>
    public HashSet<string> RightSlotsLookup => field ??= CreateLookup();

    public bool IsInRightSideSlot =>
        (CurrentSlot ?? FindAbove<PlixSlot>())?.Identifier is { } id && RightSlotsLookup.Contains(id);

    /// <summary>
    /// Except also drops duplicates, so an object with two drawables comes once.
    /// </summary>
    public SceneObject[] FindTransformsOfChildRenderers() =>
        [.. FindAllBelow<Drawable>(includeInactive: true).Select(renderer => renderer.Transform).Except([Transform])];

    public void OnAssemblyWillComplete(PlixCharacter character) => ApplyAllFlips();

    public void ApplyAllFlips()
    {
        // Assigned outright rather than added, so a repeated call doesn't turn a node back, but
        // its earlier local rotation is lost.
        var rotation = IsInRightSideSlot ? Quaternion.Euler(new Vector3(0, 180, 0)) : Quaternion.Identity;
        foreach (var node in Transforms)
        {
            node.OrNull()?.LocalRotation = rotation;
        }
    }

    protected override void OnEnabled() => ApplyAllFlips();

    private HashSet<string> CreateLookup()
    {
        if (!RightSlots.IsAlive())
        {
            Log.Warning($"{Name} has no right-hand slots configured", this);
            return [];
        }

        return [.. RightSlots.Slots.Select(slot => slot.OrNull()?.Identifier ?? "").Where(id => id != "")];
    }
}
