using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Pieces;

/// <summary>A rule that turns one kind, or any of a list, into another, or into one of a list.</summary>
public sealed class PieceSKUMapping : Component
{
    [Stored] internal bool m_HasMultipleInput;
    [Stored, Subclass(typeof(PieceSKU))] internal string? m_InputSKU;

    [Stored] public PieceSKUList? InputList { get; set; }

    [Stored] public bool HasMultipleOutput { get; internal set; }

    [Stored, Subclass(typeof(PieceSKU))] public string OutputSKU { get; internal set; } = "";

    [Stored] public PieceSKUList? OutputList { get; internal set; }

    public string[] GetInput() =>
        m_HasMultipleInput ? InputList.OrNull()?.GetAll() ?? [] : m_InputSKU is null ? [] : [m_InputSKU];
}

/// <summary>The rules at and below its object, by their input. The first to name a kind has it.</summary>
public sealed class PieceSKUMap : Component
{
    public IReadOnlyDictionary<string, PieceSKUMapping> Mappings => field ??= BuildMappings();

    public PieceSKUMapping? GetMapping(string? sku) => sku is null ? null : Mappings.GetValueOrDefault(sku);

    private Dictionary<string, PieceSKUMapping> BuildMappings()
    {
        Dictionary<string, PieceSKUMapping> mappings = [];
        foreach (var mapping in FindAllBelow<PieceSKUMapping>())
        {
            foreach (var sku in mapping.GetInput())
            {
                if (!mappings.TryAdd(sku, mapping))
                {
                    Log.Warning($"{SubclassAttribute.GetKeyType(sku)} is already mapped", mapping);
                }
            }
        }

        return mappings;
    }
}
