using PimoPlayset.Pieces;
using PimoPlayset.Utils.PropertyAttributes;

namespace Nomsy;

/// <summary>The restaurant's kinds of piece, by name.</summary>
public static class KindNames
{
    /// <summary>Empty, and the name is logged, when there is no such kind.</summary>
    public static string SKUNamed(string name)
    {
        if (typeof(KindNames).Assembly.GetType($"Nomsy.{name}") is { } kind && kind.IsSubclassOf(typeof(PieceSKU)))
        {
            return SubclassAttribute.GetSerializedName(kind);
        }

        Log.Info(name);
        return "";
    }
}
