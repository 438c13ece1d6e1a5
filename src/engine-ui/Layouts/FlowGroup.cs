namespace Glenmo.Engine.UI;

/// <summary>
/// A row that goes on in a new row below where its next child would not fit. Each child is as wide as it likes, or as
/// the row if that is less, and as high as it likes; the rows and their children lie where the alignment says.
/// </summary>
public sealed class FlowGroup() : LayoutGroup(Axis.Horizontal)
{
    /// <summary>
    /// The room between one row and the next, as <see cref="LayoutGroup.Spacing"/> is between neighbours in a row.
    /// Less than none lets the margins of children in neighbouring rows overlap, so that the words in them follow each
    /// other as the lines of a paragraph do.
    /// </summary>
    [Stored] public float RowSpacing { get; set => Rearrange(ref field, value); }

    public override SizeWish Measure(Axis axis)
    {
        var members = Members();
        if (axis == Axis.Horizontal)
        {
            var widest = members.Select(child => WishOf(child, axis).Min).DefaultIfEmpty().Max();
            var all = members.Sum(child => WishOf(child, axis).Preferred) + Spacing * Math.Max(members.Count - 1, 0);
            return new SizeWish(widest + PaddingAlong(axis), all + PaddingAlong(axis), 0);
        }

        var rows = Rows(members);
        var height = rows.Sum(row => row.Max(child => Height(child))) + RowSpacing * Math.Max(rows.Count - 1, 0);
        return new SizeWish(height + PaddingAlong(axis), height + PaddingAlong(axis), 0);
    }

    internal override void Arrange(Axis axis)
    {
        var (room, share) = (RectTransform.Size.Along(axis) - PaddingAlong(axis), Alignment.Shares.Along(axis));
        var rows = Rows(Members());
        if (axis == Axis.Horizontal)
        {
            foreach (var row in rows)
            {
                var cursor = Padding.Left + MathF.Max(room - Width(row), 0) * share;
                foreach (var child in row)
                {
                    Place(child, axis, cursor, Width(child), Width(child));
                    cursor += Width(child) + Spacing;
                }
            }

            return;
        }

        var heights = rows.Select(row => row.Max(child => Height(child))).ToList();
        var top = Padding.Top + MathF.Max(room - heights.Sum() - RowSpacing * Math.Max(rows.Count - 1, 0), 0) * share;
        for (var i = 0; i < rows.Count; top += heights[i] + RowSpacing, i++)
        {
            foreach (var child in rows[i])
            {
                Place(child, axis, top, heights[i], Height(child));
            }
        }
    }

    private List<RectTransform> Members() =>
        [.. Enumerable.Range(0, SceneObject.Children.Count).Select(MemberAt).OfType<RectTransform>()];

    /// <summary>The children in rows, as many to a row as fit in the group's width.</summary>
    private List<List<RectTransform>> Rows(List<RectTransform> members)
    {
        var room = RectTransform.Size.X - PaddingAlong(Axis.Horizontal);
        List<List<RectTransform>> rows = [];
        foreach (var child in members)
        {
            if (rows is [.., var last] && Width(last) + Spacing + Width(child) <= room)
            {
                last.Add(child);
            }
            else
            {
                rows.Add([child]);
            }
        }

        return rows;
    }

    private float Width(List<RectTransform> row) => row.Sum(Width) + Spacing * (row.Count - 1);

    private float Width(RectTransform child) => MathF.Min(
        WishOf(child, Axis.Horizontal).Preferred,
        MathF.Max(RectTransform.Size.X - PaddingAlong(Axis.Horizontal), WishOf(child, Axis.Horizontal).Min));

    private float Height(RectTransform child) => WishOf(child, Axis.Vertical).Preferred;
}
