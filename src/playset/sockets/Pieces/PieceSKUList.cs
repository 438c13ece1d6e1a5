using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Pieces;

/// <summary>One entry of a <see cref="PieceSKUList"/>.</summary>
public sealed class SerializedPieceSKU : Component
{
    [Stored, Subclass(typeof(PieceSKU))] public string SKU { get; internal set; } = "";
}

/// <summary>The kinds named at and below its object, with a cursor that deals them out round and round.</summary>
public sealed class PieceSKUList : Component
{
    [Stored] internal bool m_RandomizeStartIndex;

    public int CurrentIndex
    {
        get;
        set => field = Wrapped(value);
    }

    public int Count => Entries.Length;

    public bool IsEmpty => Count == 0;

    private string[] Entries => field ??= [.. FindAllBelow<SerializedPieceSKU>().Select(entry => entry.SKU)];

    public bool Contains(string? sku) => Array.IndexOf(Entries, sku) >= 0;

    public string[] GetAll() => [.. Entries];

    /// <summary>Any index wraps into the list.</summary>
    public string? GetSKUAt(int index) => IsEmpty ? null : Entries[Wrapped(index)];

    public string? GetNext() => Advance(1);

    /// <summary>Skips ahead by a few, so the same entry never comes twice running.</summary>
    public string? GetRandom() => Advance(Dice.Range(1, Count - 1));

    public void Shuffle()
    {
        for (var i = 0; i < Count; i++)
        {
            var j = Dice.Range(0, Count);
            (Entries[i], Entries[j]) = (Entries[j], Entries[i]);
        }
    }

    protected override void OnCreated() => CurrentIndex = m_RandomizeStartIndex ? Dice.Range(0, Count) : Count - 1;

    private string? Advance(int step) => GetSKUAt(CurrentIndex += step);

    private int Wrapped(int index) => IsEmpty ? 0 : (index % Count + Count) % Count;
}
