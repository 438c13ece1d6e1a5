namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// Limits for a widget that is placed automatically; they hold over its style: <c>new(Width: 130)</c>.
/// </summary>
public readonly record struct Sizing(
    float? Width = null,
    float? Height = null,
    float? MinWidth = null,
    float? MaxWidth = null,
    float? MinHeight = null,
    float? MaxHeight = null)
{
    internal float? Exact(int axis) => axis == 0 ? Width : Height;

    internal float? Least(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float? Most(int axis) => axis == 0 ? MaxWidth : MaxHeight;
}
