/*
 * Shares out a rectangle's room among its child rectangles, along a direction the subclass fixes
 * and across it. Measure combines the children's wishes for whoever sizes this object; Arrange
 * divides the size it really got by the same wishes, and Place writes the result into each child.
 * Arrange needs this object's own size along the axis to be settled, which holds because Layout
 * works from the outside in.
 */
namespace Glenmo.Engine.UI;

public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public Padding(int all) : this(all, all, all, all) { }
}

/// <summary>
/// Lines up its active children. Each gets its minimum; then all grow evenly to what they prefer; what is left goes to
/// the flexible ones, or else lies where the alignment says.
/// </summary>
public abstract class LayoutGroup(Axis direction) : Widget, ILayoutElement
{
    [Stored] public Padding Padding { get; set => Rearrange(ref field, value); }

    [Stored] public float Spacing { get; set => Rearrange(ref field, value); }

    [Stored] public Alignment Alignment { get; set => Rearrange(ref field, value); }

    /// <summary>When off, the children keep the widths they have.</summary>
    [Stored] public bool SetsWidths { get; set => Rearrange(ref field, value); } = true;

    [Stored] public bool SetsHeights { get; set => Rearrange(ref field, value); } = true;

    /// <summary>Treats every child as flexible in width.</summary>
    [Stored] public bool ExpandsWidths { get; set => Rearrange(ref field, value); }

    [Stored] public bool ExpandsHeights { get; set => Rearrange(ref field, value); }

    public virtual SizeWish Measure(Axis axis)
    {
        var (total, count) = (Vector3.Zero, 0);
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (MemberAt(i) is { } child)
            {
                var (min, preferred, flexible) = WishOf(child, axis);
                var wish = new Vector3(min, preferred, flexible);
                (total, count) = (axis == direction ? total + wish : Vector3.Max(total, wish), count + 1);
            }
        }

        // Gaps lie only between children, and an empty group has none. Three children of 50 with
        // spacing 10 and padding 5 at either end want 150 + 20 + 10 = 180.
        var extra = PaddingAlong(axis) + (axis == direction ? Spacing * Math.Max(count - 1, 0) : 0);
        return new SizeWish(total.X + extra, total.Y + extra, total.Z);
    }

    internal virtual void Arrange(Axis axis)
    {
        var (room, share) = (RectTransform.Size.Along(axis), Alignment.Shares.Along(axis));
        var whole = axis == direction ? Measure(axis) : default;
        // The sums include padding and spacing, so they compare with the full room. With a minimum
        // of 100, a preference of 200 and a room of 150, growth is 0.5: each child gets halfway
        // from its own minimum to its preference.
        var growth = Maths.InverseLerp(whole.Min, whole.Preferred, room);
        var spare = room - Maths.Lerp(whole.Min, whole.Preferred, growth);
        // A spare 60 over weights 1 and 2 is 20 per weight, so those cells grow by 20 and 40.
        var perWeight = whole.Flexible > 0 ? MathF.Max(spare, 0) / whole.Flexible : 0;
        float edge = axis == Axis.Horizontal ? Padding.Left : Padding.Top;
        // Where weights take up the spare room, nothing is left to align. A shortage counts as no
        // spare, so children run over the far edge, not the near one.
        var cursor = edge + (perWeight > 0 ? 0 : MathF.Max(spare, 0) * share);
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (MemberAt(i) is not { } child)
            {
                continue;
            }

            var wish = WishOf(child, axis);
            if (axis == direction)
            {
                var cell = Maths.Lerp(wish.Min, wish.Preferred, growth) + wish.Flexible * perWeight;
                Place(child, axis, cursor, cell, cell);
                cursor += cell + Spacing;
            }
            else
            {
                var cell = room - PaddingAlong(axis);
                // In a cell of 100, a child that prefers 60 stays at 60 unless it is flexible,
                // when it fills the cell.
                Place(child, axis, edge, cell, Maths.Clamp(cell, wish.Min, wish.Flexible > 0 ? room : wish.Preferred));
            }
        }
    }

    private protected int PaddingAlong(Axis axis) =>
        axis == Axis.Horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private bool Sets(Axis axis) => axis == Axis.Horizontal ? SetsWidths : SetsHeights;

    /// <summary>
    /// Null for a child that is inactive, opts out through an enabled LayoutElement or has no
    /// RectTransform; it then takes no cell and no spacing.
    /// </summary>
    private protected RectTransform? MemberAt(int index) =>
        SceneObject.Children[index] is { ActiveSelf: true } child
        && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }
            ? child.Get<RectTransform>()
            : null;

    private protected SizeWish WishOf(RectTransform child, Axis axis)
    {
        var own = child.SizeDelta.Along(axis);
        // A size the group does not set serves as both minimum and preference, so growth cannot
        // change it. Expanding still widens the cell around it.
        var wish = Sets(axis) ? Layout.Measure(child, axis) : new SizeWish(own, own, 0);
        var expands = axis == Axis.Horizontal ? ExpandsWidths : ExpandsHeights;
        return expands ? wish with { Flexible = MathF.Max(wish.Flexible, 1) } : wish;
    }

    /// <param name="start">Where the child's cell begins, from the left or from the top.</param>
    private protected void Place(RectTransform child, Axis axis, float start, float cell, float size)
    {
        size = Sets(axis) ? size : child.SizeDelta.Along(axis);
        start += (cell - size) * Alignment.Shares.Along(axis);
        // Both anchors go to the parent's upper left corner, from which the position below counts.
        // Up is positive there, hence the minus signs: a start of 10, a height of 20 and a pivot
        // of 0.5 give -20.
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = child.SizeDelta.With(axis, size);
        child.AnchoredPosition = child.AnchoredPosition.With(
            axis, axis == Axis.Horizontal ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y));
    }
}

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalGroup() : LayoutGroup(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalGroup() : LayoutGroup(Axis.Vertical);
