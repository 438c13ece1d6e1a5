using PimoPlayset.Proximity;

namespace PimoPlayset.Looking;

/// <summary>The scene's active look targets, by their x.</summary>
public sealed class LookTargetMap : ProximityPointMap<ILookTarget>
{
    public RangeMarker RangeMin { get; } = new();

    public RangeMarker RangeMax { get; } = new();

    /// <summary>A new list, from left to right. Only x counts.</summary>
    public List<ILookTarget> GetTargets(Vector2 min, Vector2 max)
    {
        (RangeMin.Position, RangeMax.Position) = (min, max);
        return GetPoints(RangeMin, RangeMax);
    }

    /// <summary>One end of a query.</summary>
    public sealed class RangeMarker : ILookTarget
    {
        public Vector2 Position { get; set; }

        public bool IsActive => false;
    }
}
