namespace Glenmo.Content.Creator;

/// <summary>One thing to choose: what it puts into which slot. A slot without a part is emptied.</summary>
public sealed record Item(string Name, (SlotIdentifierInfo Slot, PartInfo? Part)[] Parts);

/// <summary>The items of one kind, of which a character wears one or none.</summary>
public sealed class Rack
{
    private readonly string m_Folder;

    /// <param name="dye">What the child can colour them with.</param>
    internal Rack(string folder, SlotIdentifierInfo[] slots, Dye? dye, params string[] names)
    {
        (m_Folder, Slots, Dye) = (folder, slots, dye);
        Items = Array.ConvertAll(names, Hang);
        None = new Item("none", [.. slots.Select(slot => (slot, (PartInfo?)null))]);
    }

    public SlotIdentifierInfo[] Slots { get; }

    public Dye? Dye { get; }

    public Item[] Items { get; }

    public Item None { get; }

    internal List<DrawnPart> Parts { get; } = [];

    public Item this[string name] => Array.Find(Items, item => item.Name == name)
        ?? throw new InvalidDataException($"The wardrobe has no {m_Folder}/{name}.");

    private Item Hang(string name)
    {
        var path = $"{m_Folder}/{name}";
        var art = Art.Load($"wardrobe/{path}");
        var parts = Array.ConvertAll(Slots, slot => (Slot: slot, Part: PartFor(slot, path, art)));
        var rivals =
            parts.Where(entry => entry.Part is not null).SelectMany(entry => Creator.Slots.RivalsOf(entry.Slot));
        return new Item(name, [.. parts, .. rivals.Select(slot => (slot, (PartInfo?)null))]);
    }

    private PartInfo? PartFor(SlotIdentifierInfo slot, string path, Drawing art)
    {
        // A mount is its whole drawing.
        var (identifier, drawn) = slot == Creator.Slots.Rider
            ? (path, art)
            : ($"{path}/{Creator.Slots.PartFor(slot)}", art.Find(Creator.Slots.PartFor(slot)));
        if (drawn is not null && !Parts.Exists(part => part.Info.Identifier == identifier))
        {
            Parts.Add(new DrawnPart(Identity.OfPart(identifier), slot, drawn, Dye));
        }

        return Parts.Find(part => part.Info.Identifier == identifier)?.Info;
    }
}
