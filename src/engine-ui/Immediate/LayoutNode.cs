/*
 * Settles the sizes and positions of a tree of widgets, spaces and groups, one axis at a time. On
 * each axis Measure gathers limits and stretch from the leaves up, then Place hands out room from
 * the root down. Width is finished for the whole tree before height begins. LayoutTree pools the
 * nodes, resets each one as it is added, solves the roots and hands the nodes out again in the
 * next pass.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// The order matters: IsGroup takes Row and all that follows as groups, so a new kind without
/// children belongs before Row.
/// </summary>
internal enum LayoutKind
{
    Widget,
    Space,
    FlexibleSpace,
    Row,
    Column,
    Scroll,
}

/// <summary>A widget or a group in the layout. Widths are settled first, since they decide how text wraps.</summary>
internal sealed class LayoutNode
{
    private const float ShortestSqueezed = 32;

    // So large that widgets beside a flexible space keep their own size.
    private const float FlexibleWeight = 100_000;

    private Vector2 m_Min;
    private Vector2 m_Preferred;
    private Vector2 m_Max;
    private Vector2 m_Stretch;
    private Vector2 m_Position;
    private Vector2 m_Size;
    private Vector2 m_ContentMin;
    private Vector2 m_ContentSize;

    public LayoutKind Kind { get; private set; }

    public GuiStyle Style { get; private set; } = GuiStyle.None;

    public GuiContent Content { get; private set; } = GuiContent.None;

    public Sizing Sizing { get; private set; }

    public List<LayoutNode> Children { get; } = [];

    /// <summary>
    /// Inside a scroll view this is relative to the view's content, which starts at 0.
    /// </summary>
    public Rect Area => new(m_Position, m_Size);

    /// <summary>The least size that holds all of its content.</summary>
    public Vector2 Min => m_ContentMin;

    /// <summary>What a scroll view has to show.</summary>
    public Vector2 ContentSize => m_ContentSize;

    /// <summary>While the group is open: how many children were handed out, and what to undo at its end.</summary>
    public int Cursor { get; set; }

    public GuiSpace? Outside { get; set; }

    public GuiScrollView? Scroll { get; set; }

    /// <summary>
    /// Columns and scroll views both stack their children downwards.
    /// </summary>
    private int MainAxis => Kind == LayoutKind.Row ? 0 : 1;

    private bool IsGroup => Kind >= LayoutKind.Row;

    /// <summary>
    /// Readies a pooled node for reuse. The limits from the last solve may stay, since Measure
    /// overwrites them before Place reads them, but the area is cleared so that an unsolved node
    /// has an empty one.
    /// </summary>
    public LayoutNode Reset(LayoutKind kind, GuiContent content, GuiStyle style, in Sizing sizing)
    {
        (Kind, Content, Style, Sizing) = (kind, content, style, sizing);
        (m_Position, m_Size, m_ContentMin, m_ContentSize) = (default, default, default, default);
        Children.Clear();
        return this;
    }

    public void Solve(Vector2 size)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(axis, isAlongParent: true);
            // A root takes the given size as it is; its own limits are not applied here.
            Place(axis, 0, size[axis]);
        }
    }

    private void Measure(int axis, bool isAlongParent)
    {
        var (min, preferred, stretch) = Kind switch
        {
            LayoutKind.Widget => MeasureWidget(axis),
            LayoutKind.Space => (0, 0, 0),
            LayoutKind.FlexibleSpace => (0, 0, isAlongParent ? FlexibleWeight : 0),
            _ => MeasureGroup(axis),
        };

        // A space counts only along its parent. Across it the sizing is dropped, so a space 50
        // wide in a row does not make the row 50 high.
        var limits = Kind == LayoutKind.Space && !isAlongParent ? default : Sizing;
        var styled = axis == 0 ? Style.FixedWidth : Style.FixedHeight;
        // An exact size from the sizing beats the style's fixed size, which in turn is raised to
        // the least size asked for: fixed 24 with least 30 gives 30.
        var exact = limits.Exact(axis) ?? (styled > 0 ? MathF.Max(styled, limits.Least(axis) ?? 0) : null);
        var (least, most) = (exact ?? limits.Least(axis) ?? 0, exact ?? limits.Most(axis) ?? float.MaxValue);
        (m_Min[axis], m_Preferred[axis]) = (Maths.Clamp(min, least, most), Maths.Clamp(preferred, least, most));
        (m_Max[axis], m_Stretch[axis]) = (most, exact is null ? stretch : 0);
    }

    private (float Min, float Preferred, float Stretch) MeasureWidget(int axis)
    {
        if (axis == 1)
        {
            // Needs the width that Place stored in the pass for axis 0; this is why the axes
            // cannot be swapped.
            var height = Style.HeightFor(Content, m_Size.X);
            return (height, height, 0);
        }

        var width = Style.Measure(Content).X;
        // A wrapping text 200 wide may be squeezed to 32, while one 20 wide keeps its 20.
        return (Style.WordWrap ? MathF.Min(width, ShortestSqueezed) : width, width, Style.StretchWidth ? 1 : 0);
    }

    /// <summary>
    /// Along the main axis the children add up; across it the largest decides. Margins count in
    /// both cases.
    /// </summary>
    private (float Min, float Preferred, float Stretch) MeasureGroup(int axis)
    {
        float min = 0, preferred = 0, stretch = 0;
        var isAlong = axis == MainAxis;
        foreach (var child in Children)
        {
            child.Measure(axis, isAlong);
            var margin = child.Style.Margin.Total[axis];
            var (childMin, childPreferred) = (child.m_Min[axis] + margin, child.m_Preferred[axis] + margin);
            min = isAlong ? min + childMin : MathF.Max(min, childMin);
            preferred = isAlong ? preferred + childPreferred : MathF.Max(preferred, childPreferred);
            // Capped at 1, so a group with a flexible space inside competes in its own parent like
            // an ordinary stretching widget, not with a weight of 100,000.
            stretch = MathF.Max(stretch, MathF.Min(child.m_Stretch[axis], 1));
        }

        var frame = Frame(axis);
        // Kept apart from the returned minimum because a scroll view may itself shrink to 32, yet
        // Place still needs the full size of its content.
        m_ContentMin[axis] = min + frame;
        return Kind == LayoutKind.Scroll
            ? (ShortestSqueezed, MathF.Max(ShortestSqueezed, preferred + frame), 1)
            : (min + frame, preferred + frame, stretch);
    }

    private float Frame(int axis) =>
        Style.Padding.Total[axis] + (Kind == LayoutKind.Scroll && axis == 0 ? GuiScrollView.BarRoom : 0);

    private void Place(int axis, float start, float size)
    {
        (m_Position[axis], m_Size[axis]) = (start, size);
        if (!IsGroup)
        {
            return;
        }

        // The content gets at least the view's size: 500 of content in a view of 300 is laid out
        // in 500, and 200 of content in 300.
        if (Kind == LayoutKind.Scroll)
        {
            // Its children have coordinates of their own.
            (start, size) = (0, m_ContentSize[axis] = MathF.Max(size, m_ContentMin[axis]));
        }

        (start, size) = (start + Style.Padding.Before[axis], size - Frame(axis));
        if (axis == MainAxis)
        {
            PlaceInLine(axis, start, size);
        }
        else
        {
            PlaceSideBySide(axis, start, size);
        }
    }

    private void PlaceInLine(int axis, float start, float room)
    {
        float min = 0, preferred = 0, stretch = 0;
        foreach (var child in Children)
        {
            room -= child.Style.Margin.Total[axis];
            (min, preferred) = (min + child.m_Min[axis], preferred + child.m_Preferred[axis]);
            stretch += child.m_Stretch[axis];
        }

        // Says how far the room reaches from the least to the preferred sizes. Children of 32 to
        // 100 and 50 to 50 in a room of 116 give 0.5, hence sizes 66 and 50.
        var comfort = Maths.InverseLerp(min, preferred, room);
        // Room beyond the preferred sizes is split by weight: 100 left over between two stretching
        // widgets adds 50 to each. Beside a flexible space, a widget of weight 1 gains only about
        // 0.001.
        var share = stretch > 0 ? MathF.Max(room - preferred, 0) / stretch : 0;
        foreach (var child in Children)
        {
            var size = Maths.Lerp(child.m_Min[axis], child.m_Preferred[axis], comfort) + child.m_Stretch[axis] * share;
            // What a child gives up to its maximum is not shared out again; the children after it
            // just move up.
            size = MathF.Min(size, child.m_Max[axis]);
            child.Place(axis, start + child.Style.Margin.Before[axis], size);
            start += size + child.Style.Margin.Total[axis];
        }
    }

    private void PlaceSideBySide(int axis, float start, float room)
    {
        foreach (var child in Children)
        {
            var free = room - child.Style.Margin.Total[axis];
            // Groups fill the cross axis whatever their stretch. Widgets do so only if they
            // stretch, which they never do in height.
            var fills = child.IsGroup || child.m_Stretch[axis] > 0;
            var wanted = fills ? free : MathF.Min(free, child.m_Preferred[axis]);
            // The minimum wins over the free room, so a child too large for its group sticks out.
            var size = Maths.Clamp(wanted, child.m_Min[axis], child.m_Max[axis]);
            // Only height is centred: a child 20 high in a free height of 30 starts 5 down, while
            // a narrow one stays at the left.
            var centring = axis == 1 ? MathF.Max(free - size, 0) / 2 : 0;
            child.Place(axis, start + child.Style.Margin.Before[axis] + centring, size);
        }
    }
}
