namespace PimoPlayset.Flooring;

/// <summary>A place on a floor. The default, without a floor, means that there is none.</summary>
public readonly record struct FloorPoint(IFloor? Floor, Vector2 Position, Vector2 Normal);

public interface IFloor
{
    FloorPoint GetFloorAt(float x);

    /// <summary>Where the path from a to b crosses the floor.</summary>
    FloorPoint GetFloorBetween(Vector2 a, Vector2 b);
}
