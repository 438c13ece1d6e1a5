namespace PimoDrawing;

/// <summary>A point of a line, in the space of the surface's parent.</summary>
/// <param name="Weight">Half the width of the solid line here.</param>
public record struct LinePoint(Rgba Color, Vector2 Position, float Weight)
{
    public readonly Rgba Transparent => Color with { A = 0 };
}
