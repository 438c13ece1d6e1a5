namespace PimoApp.Content;

/// <summary>Translates between layers and a content's own names for them.</summary>
public static class LayerMask
{
    /// <summary>-1 for a name that is not in the map.</summary>
    public static int NameToLayer(string[] map, string name) => Array.IndexOf(map, name);

    public static string LayerToName(string[] map, int layer)
    {
        if (layer is < 0 or >= Physics.LayerCount)
        {
            Log.Error($"Layer index is out of bounds: {layer}");
        }

        return map.ElementAtOrDefault(layer) ?? "";
    }

    /// <summary>Only layers that the engine has a name for count.</summary>
    public static int GetMask(string[] map, params string[] names) => names
        .Select(name => NameToLayer(map, name))
        .Where(layer => Physics.LayerName(layer) != "")
        .Aggregate(0, (mask, layer) => mask | (1 << layer));
}
