namespace PimoPlix.Identifiers;

/// <summary>Something that character records can name.</summary>
public interface IIdentifiable
{
    string? Identifier { get; }
}

/// <summary>An asset with an identifier. Identifiers end up in saved files, so they never change.</summary>
public class IdentifierInfo : DataAsset, IIdentifiable
{
    [Stored, AssetGuid] internal string? m_Identifier;

    public string? Identifier => m_Identifier;

    protected override void OnLoaded() => AssetGuidUtil.UpdateGuid(this, nameof(m_Identifier));
}

/// <summary>Names a slot.</summary>
public sealed class SlotIdentifierInfo : IdentifierInfo;

/// <summary>Names an entry of a property map.</summary>
public abstract class PropertyIdentifierInfo : IdentifierInfo;

/// <summary>Names a property of the whole character.</summary>
public sealed class CharacterPropertyIdentifierInfo : PropertyIdentifierInfo;

/// <summary>Names a property of one part.</summary>
public sealed class PartPropertyIdentifierInfo : PropertyIdentifierInfo;

/// <summary>Slots that have something in common, such as being on the right.</summary>
public sealed class SlotListInfo : DataAsset
{
    [Stored] internal SlotIdentifierInfo[] m_Slots = [];

    public SlotIdentifierInfo[] Slots => m_Slots;
}
