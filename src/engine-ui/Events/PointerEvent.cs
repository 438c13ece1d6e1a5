namespace Glenmo.Engine.UI;

/// <summary>One press of a finger or the mouse, from down to up. Positions are screen pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far it moved in this step.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int PressCount { get; set; } = 1;

    public bool IsMouse { get; set; }

    /// <summary>Whether a drag has begun.</summary>
    public bool WasDragged { get; set; }

    /// <summary>For handlers to tell each other that they have dealt with this step's event.</summary>
    public bool Used { get; set; }

    /// <summary>The position in an object's own space.</summary>
    public Vector2 PositionIn(SceneObject space) =>
        space.InverseTransformPoint(Canvas.RootOf(space)?.ScreenToWorld(Position) ?? Position.WithZ(0)).XY;
}
