namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// The layout of one callback: built and solved in the layout pass, and handed out in the same order in the pass that
/// follows. A widget that appears between the two, as after a click, gets an empty rectangle until the next layout.
/// </summary>
internal sealed class LayoutTree
{
    private readonly List<LayoutNode> m_Pool = [];
    private readonly List<(LayoutNode Node, Vector2 Size)> m_Roots = [];
    private readonly Stack<LayoutNode> m_Open = [];
    private int m_Taken;
    private int m_RootCursor;
    private bool m_IsBuilding;

    public LayoutNode Innermost => m_Open.Peek();

    public Rect LastRect { get; private set; }

    public void Begin(bool isBuilding)
    {
        (m_IsBuilding, m_RootCursor, LastRect) = (isBuilding, 0, default);
        m_Open.Clear();
        if (isBuilding)
        {
            m_Taken = 0;
            m_Roots.Clear();
        }

        OpenRoot(Vector2.Zero, GuiStyle.None, null);
    }

    /// <param name="screen">The room for what was laid out outside any area.</param>
    public void Finish(Vector2 screen)
    {
        for (var i = 0; m_IsBuilding && i < m_Roots.Count; i++)
        {
            m_Roots[i].Node.Solve(i == 0 ? screen : m_Roots[i].Size);
        }
    }

    /// <summary>Opens a column of a given size that takes no room in the group around it.</summary>
    public LayoutNode OpenRoot(Vector2 size, GuiStyle style, GuiSpace? outside)
    {
        if (m_RootCursor == m_Roots.Count)
        {
            m_Roots.Add((Take().Reset(LayoutKind.Column, GuiContent.None, style, default), size));
        }

        return Open(m_Roots[m_RootCursor++].Node, outside);
    }

    public LayoutNode Next(LayoutKind kind, GuiContent content, GuiStyle style, in Sizing sizing)
    {
        var group = Innermost;
        if (group.Cursor == group.Children.Count)
        {
            group.Children.Add(Take().Reset(kind, content, style, sizing));
        }

        var node = group.Children[group.Cursor++];
        LastRect = node.Area;
        return node;
    }

    public LayoutNode Open(LayoutNode group, GuiSpace? outside)
    {
        (group.Cursor, group.Outside, group.Scroll) = (0, outside, null);
        m_Open.Push(group);
        return group;
    }

    public LayoutNode Close()
    {
        var group = m_Open.Count > 1 ? m_Open.Pop() : throw new InvalidOperationException("No group is open.");
        LastRect = group.Area;
        return group;
    }

    private LayoutNode Take()
    {
        if (m_Taken == m_Pool.Count)
        {
            m_Pool.Add(new LayoutNode());
        }

        return m_Pool[m_Taken++];
    }
}
