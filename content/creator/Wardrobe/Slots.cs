namespace Glenmo.Content.Creator;

/// <summary>
/// The places on a character. A drawing fills a slot with its part of the same name; limbs are drawn once, for the
/// screen's right, and "sleeve" fills both "sleeve-left" and "sleeve-right".
/// </summary>
public static class Slots
{
    public static SlotIdentifierInfo Head { get; } = Named("head");

    public static SlotIdentifierInfo Feature { get; } = Named("feature");

    public static SlotIdentifierInfo Face { get; } = Named("face");

    public static SlotIdentifierInfo Eyewear { get; } = Named("eyewear");

    /// <summary>Lies close to the skull, so that every hat fits over it.</summary>
    public static SlotIdentifierInfo Hair { get; } = Named("hair");

    /// <summary>Hangs behind the body, and shows below a hat.</summary>
    public static SlotIdentifierInfo HairBack { get; } = Named("hair-back");

    /// <summary>Stands up from the head, and is tucked away under a hat.</summary>
    public static SlotIdentifierInfo HairLoose { get; } = Named("hair-loose");

    /// <summary>Tucks nothing away.</summary>
    public static SlotIdentifierInfo Headband { get; } = Named("headband");

    public static SlotIdentifierInfo Hat { get; } = Named("hat");

    /// <summary>Covers all the hair, closely enough for a hat to go over it.</summary>
    public static SlotIdentifierInfo Scarf { get; } = Named("scarf");

    /// <summary>Covers all the hair, and leaves no room for a hat.</summary>
    public static SlotIdentifierInfo Wrap { get; } = Named("wrap");

    /// <summary>Sits on the hair, where a hat would.</summary>
    public static SlotIdentifierInfo Skullcap { get; } = Named("skullcap");

    public static SlotIdentifierInfo ClothBack { get; } = Named("cloth-back");

    public static SlotIdentifierInfo Torso { get; } = Named("torso");

    /// <summary>For capes, wings and tails.</summary>
    public static SlotIdentifierInfo Back { get; } = Named("back");

    public static SlotIdentifierInfo[] Limbs { get; } =
    [
        .. from limb in (string[])["sleeve", "thigh", "shin", "shoe"]
           from side in (string[])["left", "right"]
           select Named($"{limb}-{side}"),
    ];

    /// <summary>A wheelchair's seat.</summary>
    public static SlotIdentifierInfo Rider { get; } = Named("rider");

    /// <summary>A character's own right is the screen's left.</summary>
    internal static SlotListInfo Mirrored { get; } =
        new() { m_Slots = Array.FindAll(Limbs, slot => slot.Name.EndsWith("-left", StringComparison.Ordinal)) };

    internal static SlotIdentifierInfo Limb(string limb, string side) =>
        Limbs.Single(slot => slot.Name == $"{limb}-{side}");

    /// <summary>The part of a drawing that goes into the slot.</summary>
    internal static string PartFor(SlotIdentifierInfo slot) =>
        Limbs.Contains(slot) ? slot.Name.Split('-')[0] : slot.Name;

    /// <summary>What has to come off when the slot is filled.</summary>
    internal static SlotIdentifierInfo[] RivalsOf(SlotIdentifierInfo slot) =>
        slot == Hat || slot == Headband ? [Wrap, Skullcap] : slot == Wrap || slot == Skullcap ? [Headband, Hat] : [];

    /// <summary>A new layer that takes a part at its origin.</summary>
    internal static PlixSlot Slot(this SceneObject parent, SlotIdentifierInfo slot, Vector2? scale = null)
    {
        var place = parent.Layer(slot.Name);
        place.LocalScale = (scale ?? Vector2.One).WithZ(1);
        return place.Add(new PlixSlot { m_SlotIdentifier = slot });
    }

    private static SlotIdentifierInfo Named(string name) => Identity.Of<SlotIdentifierInfo>(name);
}
