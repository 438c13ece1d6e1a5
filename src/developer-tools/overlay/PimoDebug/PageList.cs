/*
 * Keeps the pages in step with the entries of a drop-down, whose selected index is also the
 * current page's index. Changes to the list therefore end in RebuildMenu. Built-in pages fill the
 * front, and FirstRemovablePageIndex marks where removable ones begin.
 */
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>The overlay's pages and the drop-down that chooses among them.</summary>
internal sealed class PageList(OverlayStyles styles)
{
    private const float MenuWidth = 300;

    private readonly List<DevUIPage> m_Pages = [];

    public Popup Menu { get; } = styles.NewPopup(null, MenuWidth);

    public IReadOnlyList<DevUIPage> All => m_Pages;

    public int FirstRemovablePageIndex { get; private set; }

    public int CurrentPageIndex
    {
        get => Menu.SelectedIndex;
        set => Menu.SelectedIndex = value;
    }

    public DevUIPage? Current => m_Pages.ElementAtOrDefault(CurrentPageIndex);

    /// <summary>
    /// Call this before adding any other page, because the boundary moves to the end of the whole
    /// list.
    /// </summary>
    public void AddBuiltIn(DevUIPage page)
    {
        Add(page, silent: true);
        FirstRemovablePageIndex = m_Pages.Count;
    }

    public DevUIPage Add(DevUIPage page, bool silent)
    {
        m_Pages.Add(page);
        RebuildMenu();
        if (!silent && page.ContextObject.IsAlive())
        {
            Log.Info($"DevUI: Added Page: {page.Name}", page.ContextObject);
        }
        else if (!silent && page.ContextGroup is { } group)
        {
            Log.Info($"DevUI: Added Group Page: {page.Name} ({group.Count} items)", group.FirstOrDefault());
        }

        return page;
    }

    /// <summary>
    /// An unknown name gives -1, which becomes the first page.
    /// </summary>
    public void Select(string name) => CurrentPageIndex = Math.Max(m_Pages.FindIndex(page => page.Name == name), 0);

    public void RemoveInvalid()
    {
        // Goes backwards so that a removal does not shift the entries still to be checked.
        for (var i = m_Pages.Count - 1; i >= FirstRemovablePageIndex; i--)
        {
            if (m_Pages[i].IsInvalid)
            {
                RemoveAt(i);
            }
        }
    }

    public void RemoveAt(int index)
    {
        if (CurrentPageIndex >= index)
        {
            // The page is still in the list here, so Count - 2 is the last index after removal:
            // with five pages, 3.
            CurrentPageIndex = Math.Max(0, m_Pages.Count - 2);
        }

        Log.Warning($"DevUI: Removed Page: {m_Pages[index].Name}", m_Pages[index].ContextObject);
        m_Pages.RemoveAt(index);
        RebuildMenu();
    }

    private void RebuildMenu() => Menu.ListContent = [.. m_Pages.Select(page => page.MenuContent)];
}
