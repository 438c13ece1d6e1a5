/*
 * Switches the target objects on or off by whether the watched slot's part is active, reversed by
 * IsInverted and limited further by an optional second slot. Creation subscribes to both slots and
 * only destruction unsubscribes, so slot events go on updating the targets while this component is
 * disabled. Enabling and each event recompute everything through UpdateAllTargets.
 */
namespace PimoPlix.Rigs.Watchers;

/// <summary>Shows some objects only while a slot holds an active part, or only while it does not.</summary>
public sealed class PlixSlotWatcher : Component
{
    [Stored] public PlixSlot? Slot { get; internal set; }

    [Stored] public SceneObject[] TargetObjects { get; internal set; } = [];

    [Stored] public bool IsInverted { get; internal set; }

    /// <summary>If there is one, it must hold an active part too.</summary>
    [Stored] public PlixSlot? RequiredFilledSlot { get => field.OrNull(); internal set; }

    public PlixPart? Part => Slot.OrNull()?.ChildPart;

    public PlixPart? RequiredFilledPart => RequiredFilledSlot?.ChildPart;

    public bool IsSlotActive => Part is { SceneObject.ActiveSelf: true };

    public bool IsRequiredFilledPartActive => RequiredFilledPart is { SceneObject.ActiveSelf: true };

    public void UpdateAllTargets()
    {
        // With an active part, IsInverted false gives true != false and shows the targets, and
        // IsInverted true hides them. A missing Slot counts as inactive.
        var show = IsSlotActive != IsInverted && (RequiredFilledSlot is null || IsRequiredFilledPartActive);
        foreach (var target in TargetObjects)
        {
            target.OrNull()?.SetActive(show);
        }
    }

    public void OnSlotUpdated(PlixPart part, PlixSlot slot) => UpdateAllTargets();

    protected override void OnCreated()
    {
        UpdateAllTargets();
        Unsubscribe();
        // Without Distinct, one slot in both roles would subscribe twice and update twice per
        // event.
        foreach (var slot in new[] { Slot, RequiredFilledSlot }.Distinct())
        {
            slot?.PartEnabledInSlot += OnSlotUpdated;
            slot?.PartDisabledInSlot += OnSlotUpdated;
        }
    }

    protected override void OnEnabled() => UpdateAllTargets();

    protected override void OnDestroyed() => Unsubscribe();

    private void Unsubscribe()
    {
        foreach (var slot in new[] { Slot, RequiredFilledSlot })
        {
            slot?.PartEnabledInSlot -= OnSlotUpdated;
            slot?.PartDisabledInSlot -= OnSlotUpdated;
        }
    }
}
