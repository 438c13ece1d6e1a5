namespace PimoPlix.Rigs.Watchers;

/// <summary>Hides the parts of some slots while another slot holds an active part.</summary>
public sealed class PlixExclusiveSlotManager : Component
{
    [Stored] public PlixSlot? PrimarySlot { get; internal set; }

    [Stored] public PlixSlot[] SecondarySlots { get; internal set; } = [];

    /// <summary>The part that the primary slot last reported, enabled or disabled.</summary>
    public PlixPart? PrimaryPart { get => field.OrNull(); private set; }

    /// <summary>
    /// Still true while that part is being destroyed, so the others show again only at the next look.
    /// </summary>
    public bool IsPrimaryActive => PrimaryPart is { SceneObject.ActiveSelf: true };

    public static void SetActive(PlixPart? secondaryPart, bool active) =>
        secondaryPart.OrNull()?.SceneObject.SetActive(active);

    public void UpdateAllSecondaryParts()
    {
        foreach (var slot in SecondarySlots)
        {
            SetActive(slot.OrNull()?.ChildPart, !IsPrimaryActive);
        }
    }

    protected override void OnEnabled()
    {
        UpdateAllSecondaryParts();
        Unsubscribe();
        PrimarySlot?.PartEnabledInSlot += OnPrimaryPartChanged;
        PrimarySlot?.PartDisabledInSlot += OnPrimaryPartChanged;
        foreach (var slot in SecondarySlots.Where(slot => slot != PrimarySlot))
        {
            slot?.PartEnabledInSlot += OnSecondaryPartEnabled;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Unsubscribe()
    {
        PrimarySlot?.PartEnabledInSlot -= OnPrimaryPartChanged;
        PrimarySlot?.PartDisabledInSlot -= OnPrimaryPartChanged;
        foreach (var slot in SecondarySlots)
        {
            slot?.PartEnabledInSlot -= OnSecondaryPartEnabled;
        }
    }

    private void OnPrimaryPartChanged(PlixPart part, PlixSlot slot)
    {
        PrimaryPart = part;
        UpdateAllSecondaryParts();
    }

    private void OnSecondaryPartEnabled(PlixPart part, PlixSlot slot) => UpdateAllSecondaryParts();
}
