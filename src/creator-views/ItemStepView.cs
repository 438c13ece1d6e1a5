/*
 * Fills a scroller with one placeholder per option and swaps in real icons as they are needed.
 * InitializeItemOptions rebuilds the list, and UpdateAllOptions, run on every update and when the
 * view becomes visible, asks RequestItemOption for the icons that are due. The answer comes back
 * through OnIconArrived, at once or later, and replaces the placeholder. m_ItemOptions ties each
 * index to the object now standing for it, which is how a selection in the scroller becomes an
 * index for ItemOptionDidChange.
 */
namespace PimoPlix.Creator.Views;

/// <summary>A list that shows placeholders, and asks for each option's icon when it comes near the screen.</summary>
public abstract class ItemStepView : SlidingStepView, IItemStepView
{
    [Stored] internal SceneObject m_PlaceholderTemplate = null!;
    [Stored] internal ViewVisibilityObserver? m_VisibilityObserver;
    [Stored] internal ScrollView? m_ItemScroller;

    private readonly List<OptionData> m_ItemOptions = [];

    public event Action<int>? ItemOptionDidChange;

    public OptionRequest? RequestItemOption { get; set; }

    public ScrollView ItemScroller => Below(ref m_ItemScroller)!;

    public override void Hide(bool animated)
    {
        base.Hide(animated);
        m_ItemOptions.ForEach(option => option.IsNewContent = false);
    }

    public void InitializeItemOptions(CreatorOptionDetail[] optionDetails, int selectedIndex)
    {
        ClearAllItemOptions();
        foreach (var (index, detail) in optionDetails.Index())
        {
            var placeholder = Instantiate(m_PlaceholderTemplate);
            ItemScroller.Add(placeholder);
            m_ItemOptions.Add(
                new(index) { SceneObject = placeholder, IsPlaceholder = true, IsNewContent = detail.IsNew });
        }

        UpdateAllOptions();
        SelectItemOption(selectedIndex, animated: false);
        // New content wins over the selection for the scroll: with 7 selected and 3 new, option 7
        // stays selected but the list opens at 3. An index out of range gives null rather than an
        // exception.
        var first =
            m_ItemOptions.Find(option => option.IsNewContent) ?? m_ItemOptions.ElementAtOrDefault(selectedIndex);
        ItemScroller.ScrollTo(first?.SceneObject, animated: false);
    }

    public void SelectItemOption(int index, bool animated) =>
        ItemScroller.SetSelectedObject(m_ItemOptions.ElementAtOrDefault(index)?.SceneObject);

    /// <summary>Icons change in place, so there is nothing to do.</summary>
    public void ItemOptionWasModified(int index)
    {
    }

    public void ClearAllItemOptions()
    {
        ItemScroller.Clear();
        m_ItemOptions.Clear();
    }

    public void UpdateAllOptions()
    {
        // A missing observer counts as visible; only one that reports false holds the requests
        // back.
        if (m_ItemOptions.Count == 0 || m_VisibilityObserver is { IsVisible: false })
        {
            return;
        }

        var allFit = m_ItemOptions.Count <= ItemScroller.NumberOfVisibleElements;
        foreach (var option in m_ItemOptions)
        {
            if (option.IsPlaceholder)
            {
                // Once seen, an option stays due even if it is scrolled away before the scroller
                // lets it load. With 5 options and room for 6, they are due without being looked
                // at.
                option.ShouldOptionLoad |= allFit || ItemScroller.IsElementVisible(option.SceneObject);
                if (option.ShouldOptionLoad && ItemScroller.ShouldElementLoad(option.SceneObject))
                {
                    // An answer given at once is fine here, because it changes the option and not
                    // the list; a callback that cleared or refilled the list would break this
                    // loop.
                    Request(option);
                }
            }
        }
    }

    protected SceneObject Instantiate(SceneObject template)
    {
        var copy = template.Clone();
        copy.SetLayer(SceneObject.RenderLayer);
        copy.SetActive(true);
        return copy;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Below(ref m_ItemScroller) is { } list)
        {
            list.SelectionDidChange -= OnItemSelected;
            list.SelectionDidChange += OnItemSelected;
        }

        if (m_VisibilityObserver.OrNull() is { } observer)
        {
            observer.DidBecomeVisible -= OnDidBecomeVisible;
            observer.DidBecomeVisible += OnDidBecomeVisible;
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_ItemScroller.OrNull()?.SelectionDidChange -= OnItemSelected;
        m_VisibilityObserver.OrNull()?.DidBecomeVisible -= OnDidBecomeVisible;
    }

    protected override void OnUpdate() => UpdateAllOptions();

    private void Request(OptionData option)
    {
        // Cleared before the call, so that the option is asked for once. With no callback set it
        // stays a placeholder and is tried again on the next update.
        option.IsPlaceholder = RequestItemOption is null;
        RequestItemOption?.Invoke(option.Index, (_, icon) => OnIconArrived(option, icon));
    }

    private void OnIconArrived(OptionData option, SceneObject? icon)
    {
        option.ShouldOptionLoad = false;
        // An answer can outlive its list: after a rebuild the old option is no longer contained,
        // and the late icon is destroyed. A null icon leaves the placeholder object in place.
        if (icon.IsAlive() && m_ItemOptions.Contains(option))
        {
            icon.SetLayer(SceneObject.RenderLayer);
            ItemScroller.Replace(option.SceneObject, icon);
            option.SceneObject = icon;
        }
        else
        {
            icon.OrNull()?.Destroy();
        }
    }

    private void OnDidBecomeVisible(ViewVisibilityObserver observer) => UpdateAllOptions();

    private void OnItemSelected(SceneObject item)
    {
        if (m_ItemOptions.Find(option => option.SceneObject == item) is { } chosen)
        {
            ItemOptionDidChange?.Invoke(chosen.Index);
        }
    }

    /// <summary>An option, and what the list or the wheel shows for it.</summary>
    public sealed class OptionData(int index)
    {
        public int Index { get; } = index;

        public required SceneObject SceneObject { get; set; }

        /// <summary>Until its icon has been asked for.</summary>
        public bool IsPlaceholder { get; set; }

        public bool ShouldOptionLoad { get; set; }

        public bool IsNewContent { get; set; }
    }
}

/// <summary>The list alone.</summary>
public sealed class PlainItemStepView : ItemStepView, IPlainItemStepView
{
    public int SelectedObjectIndex => ItemScroller.SelectedIndex;
}
