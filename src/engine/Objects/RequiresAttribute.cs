namespace Glenmo.Engine;

/// <summary>Adding the marked component first adds a companion of this type, if the object has none.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type companion) : Attribute
{
    public Type Companion { get; } = companion;
}
