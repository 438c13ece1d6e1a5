namespace Glenmo.Engine;

/// <summary>
/// Marks a field or automatic property as content: it is baked, and a clone copies it. Arrays, lists, dictionaries and
/// plain records go by value; objects, components and assets by reference. A plain record without any mark is stored
/// whole.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
