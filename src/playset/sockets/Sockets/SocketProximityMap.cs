/*
 * Finds the sockets between two world positions. Each map moves two probe points to the ends of
 * the range and asks its base class for the points between them, and SocketProximityUtil joins the
 * answers of several maps.
 */
using PimoPlayset.Proximity;

namespace PimoPlayset.Sockets;

/// <summary>
/// The sockets of one parallax layer, sorted in its own space, so that panning does not disturb them.
/// </summary>
public sealed class SocketProximityMap : ProximityPointMap<SocketProximityPoint>
{
    public SceneObject PointContainer => field ??= new SceneObject("ProximityMapRange", Transform);

    public SocketProximityPoint MinPoint => field ??= CreateProbe("Min");

    public SocketProximityPoint MaxPoint => field ??= CreateProbe("Max");

    /// <summary>Only x is compared.</summary>
    public List<SocketProximityPoint> GetPoints(Vector2 min, Vector2 max)
    {
        // The probes have to be in place before the query, which reads their positions. Their z is
        // kept.
        MinPoint.Transform.Position = MinPoint.Transform.Position.WithXY(min);
        MaxPoint.Transform.Position = MaxPoint.Transform.Position.WithXY(max);
        return GetPoints(MinPoint, MaxPoint);
    }

    /// <summary>
    /// Points and probes are measured in the container's space, so moving the map with its sockets
    /// leaves their order as it was.
    /// </summary>
    public override Vector2 GetMapPosition(SocketProximityPoint point) =>
        PointContainer.InverseTransformPoint(point.Position);

    /// <summary>
    /// IsProbe makes the point's Socket null, so it never lists itself in a map and cannot turn up
    /// as a result.
    /// </summary>
    private SocketProximityPoint CreateProbe(string name) =>
        new SceneObject(name, PointContainer).Add(new SocketProximityPoint { IsProbe = true });
}

public static class SocketProximityUtil
{
    public static List<SocketProximityPoint> GetPoints(Vector2 min, Vector2 max, IEnumerable<SocketProximityMap?> maps)
    {
        // Results follow the order of the maps, so the joined list is not sorted as a whole. A
        // missing map is skipped with a warning.
        List<SocketProximityPoint> points = [];
        foreach (var map in maps)
        {
            if (map.IsAlive())
            {
                points.AddRange(map.GetPoints(min, max));
            }
            else
            {
                Log.Warning(
                    "Attempted to check a null SocketProximityMap. Did you delete a SocketProximityMap by accident?");
            }
        }

        return points;
    }
}
