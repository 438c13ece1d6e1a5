/*
 * Adds its test objects to a scroller at start and, while enabled, logs each selection change. The
 * scroll and jump methods differ only in target and animation.
 */
namespace PimoPlix.Creator.Views;

/// <summary>Fills a scroller and logs what it selects, for trying it out by hand.</summary>
public sealed class TestScroller : Component
{
    [Stored] internal Scroller m_Scroller = null!;
    [Stored] internal SceneObject[] m_TestObjects = [];

    /// <summary>
    /// Entries that are not alive are left out, so an empty slot in the array does not reach the
    /// scroller.
    /// </summary>
    public void AddAllObjects() => m_TestObjects.Where(Liveness.IsAlive).ToList().ForEach(m_Scroller.Add);

    /// <summary>
    /// An empty array yields null here, which is passed on to the scroller as the target.
    /// </summary>
    public void ScrollToFirst() => m_Scroller.ScrollTo(m_TestObjects.FirstOrDefault(), animated: true);

    public void ScrollToLast() => m_Scroller.ScrollTo(m_TestObjects.LastOrDefault(), animated: true);

    public void JumpToFirst() => m_Scroller.ScrollTo(m_TestObjects.FirstOrDefault(), animated: false);

    public void JumpToLast() => m_Scroller.ScrollTo(m_TestObjects.LastOrDefault(), animated: false);

    protected override void OnStart() => AddAllObjects();

    protected override void OnEnabled() => m_Scroller.SelectionDidChange += OnSelectionDidChange;

    protected override void OnDisabled() => m_Scroller.SelectionDidChange -= OnSelectionDidChange;

    private static void OnSelectionDidChange(SceneObject? selected) =>
        Log.Info($"Selection change: {selected.OrNull()?.Name ?? "null"}", selected);
}
