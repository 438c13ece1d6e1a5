/*
 * Finds eaters between two positions. The inherited query takes points of the map's own kind as
 * its ends, so two markers stand in as eaters that do nothing.
 */
using PimoCore.Depth;
using PimoPlayset.Proximity;

namespace PimoPlayset.Eating;

/// <summary>The mouths that are open.</summary>
public sealed class EaterMap : ProximityPointMap<IEater>
{
    public RangeMarker RangeMin { get; } = new();

    public RangeMarker RangeMax { get; } = new();

    public List<IEater> GetEaters(Vector2 min, Vector2 max)
    {
        (RangeMin.Position, RangeMax.Position) = (min, max);
        // The markers are shared by all queries on this map, so they must be moved before this
        // call.
        return GetPoints(RangeMin, RangeMax);
    }

    /// <summary>Only the end of a query.</summary>
    public sealed class RangeMarker : IEater
    {
        public Vector2 Position { get; set; }

        public Layer? MouthLayer => null;

        public Layer? SplatLayer => null;

        public void Eat(IEdible edible) { }
    }
}
