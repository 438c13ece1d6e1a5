namespace Glenmo.Engine.UI;

/// <summary>Overrules what its object's graphic or group wishes for. Negative values are left to those.</summary>
public sealed class LayoutElement : Widget, ILayoutElement
{
    [Stored] public float MinWidth { get; set => Rearrange(ref field, value); } = -1;

    [Stored] public float MinHeight { get; set => Rearrange(ref field, value); } = -1;

    [Stored] public float PreferredWidth { get; set => Rearrange(ref field, value); } = -1;

    [Stored] public float PreferredHeight { get; set => Rearrange(ref field, value); } = -1;

    [Stored] public float FlexibleWidth { get; set => Rearrange(ref field, value); } = -1;

    [Stored] public float FlexibleHeight { get; set => Rearrange(ref field, value); } = -1;

    /// <summary>The group above leaves this object where it is.</summary>
    [Stored] public bool IgnoreLayout { get; set => Rearrange(ref field, value); }

    public int LayoutPriority => 1;

    public SizeWish Measure(Axis axis) => axis == Axis.Horizontal
        ? new SizeWish(MinWidth, PreferredWidth, FlexibleWidth)
        : new SizeWish(MinHeight, PreferredHeight, FlexibleHeight);
}
