namespace PimoPlayset.Utils.PropertyAttributes;

/// <summary>Marks a reference setting whose object has to implement an interface.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ImplementsAttribute(Type objectType, Type interfaceType) : Attribute
{
    public Type ObjectType { get; set; } = objectType;

    public Type InterfaceType { get; set; } = interfaceType;
}
