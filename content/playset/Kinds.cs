namespace Glenmo.Content.Playset;

/// <summary>Lists of kinds of piece, and maps from one kind to another.</summary>
public static class Kinds
{
    public static PieceSKUList KindList(this SceneObject parent, string name, params IEnumerable<Type> kinds) => parent
        .Child(name)
        .With([.. kinds.Select(kind => new SerializedPieceSKU { SKU = PieceSKU.Of(kind) })])
        .Add<PieceSKUList>();

    /// <summary>Adds to this very object a spawner that deals these kinds.</summary>
    public static ListPieceSpawner Dealing(this SceneObject place, params IEnumerable<Type> kinds) =>
        place.Add(new ListPieceSpawner { SKUList = place.KindList("Kinds", kinds) });

    /// <summary>
    /// Adds to this very object a spawner that makes one kind of another. One named twice becomes either.
    /// </summary>
    public static MapPieceSpawner Turning(this SceneObject place, params IEnumerable<(Type From, Type Into)> rules)
    {
        var map = place.Child("Map");
        foreach (var outputs in rules.GroupBy(rule => rule.From, rule => rule.Into))
        {
            var rule = map.Child(outputs.Key.Name);
            var choice = outputs.Count() > 1 ? rule.KindList("Outputs", outputs) : null;
            rule.Add(new PieceSKUMapping
            {
                m_InputSKU = PieceSKU.Of(outputs.Key),
                OutputSKU = PieceSKU.Of(outputs.First()),
                HasMultipleOutput = choice is not null,
                OutputList = choice,
            });
        }

        return place.Add(new MapPieceSpawner { m_Map = map.Add<PieceSKUMap>() });
    }
}
