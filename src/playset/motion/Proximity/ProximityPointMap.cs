namespace PimoPlayset.Proximity;

public interface IProximityPoint
{
    Vector2 Position { get; }
}

/// <summary>Points sorted by x. New and moved ones wait aside until the next query, so moving costs little.</summary>
public abstract class ProximityPointMap<T> : Component where T : class, IProximityPoint
{
    public HashSet<T> DirtyPoints { get; } = [];

    public Utils.Collections.SortedSet<T> Points => field ??= new(Compare);

    public bool Contains(T point) => DirtyPoints.Contains(point) || Points.Contains(point);

    public void AddPoint(T point)
    {
        if (!Points.Contains(point))
        {
            DirtyPoints.Add(point);
        }
    }

    public void RemovePoint(T point)
    {
        Points.Remove(point);
        DirtyPoints.Remove(point);
    }

    /// <summary>To be called after the point moved.</summary>
    public void UpdatePoint(T point)
    {
        if (Points.Contents.Remove(point))
        {
            DirtyPoints.Add(point);
        }
    }

    /// <summary>The points whose x lies between the two probes', whatever their y.</summary>
    public List<T> GetPoints(T min, T max)
    {
        foreach (var point in DirtyPoints)
        {
            Points.Add(point);
        }

        DirtyPoints.Clear();
        List<T> found = [];
        var end = Points.GetInsertionIndex(max);
        for (var i = Points.GetInsertionIndex(min); i < end; i++)
        {
            found.Add(Points.Contents[i]);
        }

        return found;
    }

    public virtual int Compare(T x, T y) => GetMapPosition(x).X.CompareTo(GetMapPosition(y).X);

    public virtual Vector2 GetMapPosition(T point) => point.Position;
}
