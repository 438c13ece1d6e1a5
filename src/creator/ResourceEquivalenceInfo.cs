/*
 * Answers which resource replaces another on a given rig, from a table stored in the asset. The
 * arrays are the stored data; two dictionaries are built from them on first use and dropped by
 * OnLoaded, so that a reload is picked up. TryGetResourceForRig searches the table through
 * ResourceMap, while RigPartIndexMap gives a rig's place in the stored array.
 */
namespace PimoPlix.Creator;

/// <summary>Lists the rigs, and what stands in for each part or colour when the child picks another.</summary>
public sealed class ResourceEquivalenceInfo : DataAsset
{
    // The keys under which authoring tools write the table.
    public const string RigsFieldName = nameof(m_Rigs);
    public const string EquivalencesFieldName = nameof(m_Equivalences);
    /// <summary>
    /// This name and those below are plain text, so renaming a record member neither changes them
    /// nor raises an error.
    /// </summary>
    public const string RigPartInfoFieldName = "m_RigPartInfo";
    public const string CopyFromRigPartInfoFieldName = "m_CopyFromRigPartInfo";
    public const string ResourceInfoFieldName = "m_ResourceInfo";
    public const string EquivalenceItemsFieldName = "m_EquivalenceItems";
    public const string AssignmentFieldName = "m_Assignment";

    [Stored] internal RigConfig[]? m_Rigs;
    [Stored] internal PropertyIdentifierInfo?[] m_RigSpecificProperties = [];
    [Stored] internal ResourceEquivalence[]? m_Equivalences;

    private Dictionary<string, int>? m_RigPartIndexMap;
    private Dictionary<string, ResourceEquivalence>? m_ResourceMap;

    /// <summary>How an item came about; for authoring tools only.</summary>
    public enum AssignmentMode
    {
        Automatic,
        ManualPlaceholder,
        Locked,
    }

    /// <summary>
    /// Rigs without a live part are left out, so a position here may differ from the index in
    /// RigPartIndexMap: for A, none, B this list has B at 1 and the map has it at 2.
    /// </summary>
    public List<string?> RigPartIdentifiers =>
        [.. (m_Rigs ?? []).Where(rig => rig.RigPartInfo.IsAlive()).Select(rig => rig.RigPartInfo!.Identifier)];

    /// <summary>
    /// Numbered before filtering, to keep the stored positions. A rig listed twice keeps its last
    /// index.
    /// </summary>
    public Dictionary<string, int>? RigPartIndexMap => m_RigPartIndexMap ??= m_Rigs?.Index()
        .Where(rig => !string.IsNullOrEmpty(rig.Item.RigPartInfo.OrNull()?.Identifier))
        .GroupBy(rig => rig.Item.RigPartInfo!.Identifier!)
        .ToDictionary(same => same.Key, same => same.Last().Index);

    public Dictionary<string, ResourceEquivalence>? ResourceMap => m_ResourceMap ??= m_Equivalences
        ?.Where(entry => entry.ResourceInfo.OrNull()?.Identifier is not null && entry.EquivalenceItems is not null)
        .GroupBy(entry => entry.ResourceInfo!.Identifier!)
        .ToDictionary(same => same.Key, same => same.Last());

    /// <summary>
    /// The empty check comes first, as a null id would otherwise equal the null identifier of an
    /// unset property.
    /// </summary>
    public bool IsPropertyRigEquivalenceResource(string? propertyId) => !string.IsNullOrEmpty(propertyId)
        && Array.Exists(m_RigSpecificProperties, property => property.OrNull()?.Identifier == propertyId);

    /// <summary>Without an equivalent, the answer is the identifier itself.</summary>
    public bool TryGetResourceForRig(string? partId, string? rigId, out string? resourceForRigId)
    {
        // A null id cannot be a dictionary key, so it is not looked up. A resource missing from
        // the map gives a default entry with null items, and so no match.
        var found = (partId is null ? null : ResourceMap?.GetValueOrDefault(partId).EquivalenceItems)
            ?.Where(item => item.RigPartInfo.IsAlive() && item.RigPartInfo.Identifier == rigId)
            .Select(item => item.ResourceInfo.OrNull()?.Identifier)
            .FirstOrDefault(id => !string.IsNullOrEmpty(id));
        resourceForRigId = found ?? partId;
        return found is not null;
    }

    protected override void OnLoaded() => (m_RigPartIndexMap, m_ResourceMap) = (null, null);

    public record struct RigConfig(PartInfo? RigPartInfo, PartInfo? CopyFromRigPartInfo = null);

    public record struct ResourceEquivalence(IPlixResource? ResourceInfo, ResourceEquivalenceItem[]? EquivalenceItems);

    public record struct ResourceEquivalenceItem(
        PartInfo? RigPartInfo, IPlixResource? ResourceInfo, AssignmentMode Assignment = AssignmentMode.Automatic);
}
