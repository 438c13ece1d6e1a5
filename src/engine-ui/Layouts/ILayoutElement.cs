namespace Glenmo.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>The room something wants along one axis. A negative value means that it has no opinion.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct SizeWish(float Min, float Preferred, float Flexible = -1);

/// <summary>A component with wishes for the size of its object.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of one object the highest priority wins, and then the largest wish.</summary>
    int LayoutPriority => 0;

    /// <summary>Heights are asked for after all widths are set.</summary>
    SizeWish Measure(Axis axis);
}
