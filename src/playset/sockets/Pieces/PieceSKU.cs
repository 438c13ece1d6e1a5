using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Pieces;

/// <summary>The base of the empty classes that name kinds of piece. A SKU is such a class's serialized name.</summary>
public abstract class PieceSKU
{
    public static string Of<T>() where T : PieceSKU => Named<T>.SKU;

    public static string Of(Type kind) => SubclassAttribute.GetSerializedName(kind);

    private static class Named<T>
    {
        public static readonly string SKU = Of(typeof(T));
    }
}
