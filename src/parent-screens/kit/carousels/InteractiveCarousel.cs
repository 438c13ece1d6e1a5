/*
 * Shows pages side by side and glides the content to the current one. Swipes, taps, the countdown
 * and outside callers all go through GoToPage, which raises OnPageWillChange, stores PageIndex and
 * sets TargetPosition; OnUpdate then moves Position towards it unless a finger is dragging. An
 * endless carousel keeps only a window of pages active and reorders them at each turn, so the
 * current page is in the middle slot. Pages come from templates in OnStart, or from an owner that
 * calls AddPages and then Initialize.
 */
using PimoCore.Resources;
using PimoUtils;

namespace PimoStore;

/// <summary>
/// A row of pages that turn on a swipe, on a tap or by themselves. It owns the position of a scroll view's content,
/// and lets the scroll view move it only under a finger.
/// </summary>
public class InteractiveCarousel : Component, IBeginDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const int EndlessScrollMinimumPageCount = 3;

    private const float GlideRate = 5;

    [Stored] internal List<ResourceReference> m_PageTemplates = [];
    [Stored] internal bool m_RandomStartIndex;
    [Stored] internal float m_PageTemplateScale = 1;
    [Stored] internal float m_SwipeTime = 0.5f;
    [Stored] internal float m_SwipeDistance = 30;
    [Stored] internal bool m_IsTapForNextPageEnabled;
    [Stored] internal float m_PageOffset;
    [Stored] internal RectTransform m_Content = null!;
    [Stored] internal bool m_EnableEndlessScroll = true;
    [Stored] internal int m_VisiblePages = 1;

    private readonly List<RectTransform> m_Pages = [];
    private (Vector2 Position, float Time) m_DragStart;
    private bool m_IsDragging;
    /// <summary>
    /// Set only while a swipe turns the page. Taps and the countdown leave it at None, which
    /// JumpFor treats as a forward turn.
    /// </summary>
    private SwipeDirection m_SwipeDirection;

    public delegate void PageChange(int oldIndex, int newIndex, bool isAnimated);

    public event PageChange? OnPageWillChange;

    public event Action? OnPageCountChange;

    public enum SwipeDirection
    {
        None,
        Right,
        Left,
        Up,
        Down,
    }

    [Stored] public bool ShufflePages { get; set; }

    /// <summary>Handed to the resizers on the pages at every repaint.</summary>
    [Stored] public float PageScaleSize { get; set; } = 1;

    [Stored] public int PageSize { get; set; }

    /// <summary>0 for pages that never turn by themselves.</summary>
    [Stored] public float AutoScrollIntervalInSeconds { get; set; } = 5;

    [Stored] public ScrollView? ScrollRect { get => Own(ref field); set; }

    public IReadOnlyList<RectTransform> PageTransforms => m_Pages;

    public int PageCount => m_Pages.Count;

    public int PageIndex { get; private set; }

    /// <summary>Where the content is gliding to.</summary>
    public Vector2 TargetPosition { get; private set; }

    /// <summary>
    /// The window must not hold a page twice: one page in view needs at least 3 pages, two in view
    /// need 4.
    /// </summary>
    public bool CanSupportEndlessScroll => m_EnableEndlessScroll && PageCount >= WindowSize;

    protected virtual Vector2 Axis => Vector2.UnitX;

    /// <summary>The pages that an endless carousel keeps active: those in view, and one on each side.</summary>
    private int WindowSize => m_VisiblePages + 2;

    private float Position
    {
        get => Vector2.Dot(m_Content.AnchoredPosition, Axis);
        // Moves the content along the axis only. In a row, setting -300 on content at (-100, 7)
        // gives (-300, 7).
        set => m_Content.AnchoredPosition += (value - Position) * Axis;
    }

    public void AddPages(IEnumerable<RectTransform> pages, bool shuffle)
    {
        // Enumerated just once, because the sequence may create its pages on the way, as the one
        // from OnStart does.
        var added = pages.ToList();
        var bag = shuffle ? new RandomArrayIndex(added.Count) : null;
        foreach (var page in added.ConvertAll(each => bag is null ? each : added[bag.Advance]))
        {
            page.Transform.LocalScale = new Vector3(m_PageTemplateScale);
            page.Transform.SetParent(m_Content.SceneObject, keepWorldPlacement: false);
            m_Pages.Add(page);
        }

        OnPageCountChange?.Invoke();
        if (CanSupportEndlessScroll)
        {
            CalibrateEndlessScrollPosition(false, SwipeDirection.None);
        }
    }

    /// <summary>For an owner that adds the pages itself, afterwards.</summary>
    public void Initialize()
    {
        // Has no effect if the index is already 0. Initialize should run once per carousel, since
        // each call starts another countdown; with templates set, OnStart makes that call.
        GoToPage(0, false);
        if (m_RandomStartIndex && PageCount > 0)
        {
            // Set directly, so OnPageWillChange is not raised. In an endless carousel the
            // calibration below brings the page into place.
            PageIndex = Dice.Range(0, PageCount);
        }

        StartRoutine(AutoScroll());
        if (CanSupportEndlessScroll)
        {
            CalibrateEndlessScrollPosition(false, SwipeDirection.None);
            ScrollRect?.Velocity = Vector2.Zero;
        }
        else if (m_EnableEndlessScroll)
        {
            Log.Error(
                $"[InteractiveCarousel] - You must have a minimum of {EndlessScrollMinimumPageCount} carousel pages "
                    + "to support endless scroll.",
                StoreContext.Store);
        }
    }

    public virtual void GoToPage(int targetPageIndex, bool isAnimated)
    {
        // This check also stops a turn past either end without wrapping: from page 3 of 4, index 4
        // is dropped and the content glides back to its old target.
        if (targetPageIndex == PageIndex || targetPageIndex < 0 || targetPageIndex >= PageCount)
        {
            return;
        }

        // Raised before the index changes, so a handler that reads PageIndex still sees the old
        // page.
        OnPageWillChange?.Invoke(PageIndex, targetPageIndex, isAnimated);
        PageIndex = targetPageIndex;
        if (CanSupportEndlessScroll)
        {
            CalibrateEndlessScrollPosition(isAnimated, m_SwipeDirection);
        }
        else
        {
            AimAt(PageIndex, isAnimated);
        }
    }

    public void GoToNextPage(bool allowWrap, bool isAnimated) => Turn(1, allowWrap, isAnimated);

    public void GoToPreviousPage(bool allowWrap, bool isAnimated) => Turn(-1, allowWrap, isAnimated);

    public void OnBeginDrag(PointerEvent pointer) =>
        (m_DragStart, m_IsDragging) = ((pointer.Position, Clock.UnscaledTime), true);

    public void OnEndDrag(PointerEvent pointer)
    {
        m_IsDragging = false;
        OnSwipe(pointer);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_IsTapForNextPageEnabled && !pointer.WasDragged)
        {
            GoToNextPage(allowWrap: true, isAnimated: true);
        }
    }

    protected virtual void OnSwipe(PointerEvent pointer)
    {
        var travel = pointer.Position.X - m_DragStart.Position.X;
        // A short, quick swipe is enough, while a slow one must cover half a page. With the
        // default limits and a PageSize of 600, 40 units in 0.3 seconds turn the page, but 200
        // units in a full second do not.
        var isFlick = Clock.UnscaledTime - m_DragStart.Time <= m_SwipeTime && MathF.Abs(travel) > m_SwipeDistance;
        if (isFlick || MathF.Abs(travel) > PageSize / 2)
        {
            m_SwipeDirection = travel > 0 ? SwipeDirection.Right : SwipeDirection.Left;
            // A finger moving right brings in the previous page. Only an endless carousel wraps
            // here.
            Turn(travel > 0 ? -1 : 1, CanSupportEndlessScroll, isAnimated: true);
            (m_SwipeDirection, pointer.Used) = (SwipeDirection.None, true);
        }
    }

    /// <summary>Which way the content jumps, by a page, to make up for the pages' new order.</summary>
    protected virtual int JumpFor(SwipeDirection direction) => direction == SwipeDirection.Right ? -1 : 1;

    /// <summary>Puts the current page's neighbours around it, without any of them seeming to move.</summary>
    protected virtual void CalibrateEndlessScrollPosition(bool isAnimated, SwipeDirection direction)
    {
        m_Pages.ForEach(page => page.SceneObject.SetActive(false));
        for (var slot = 0; slot < WindowSize; slot++)
        {
            // Adding PageCount keeps the index from going negative. With 5 pages, a window of 3
            // and PageIndex 0, the slots get pages 4, 0 and 1.
            var page = m_Pages[(PageIndex - WindowSize / 2 + slot + PageCount) % PageCount].SceneObject;
            page.SetActive(true);
            page.SiblingIndex = slot;
        }

        // With a PageSize of 600, no offset and a window of 3, the content rests at -600. After a
        // turn forward the old page is in slot 0, so the content jumps to 0, where that page is
        // still in view, and then glides back to -600. Without animation AimAt sets the position
        // outright, so no jump is needed.
        Position += isAnimated ? JumpFor(direction) * PageSize : 0;
        AimAt(WindowSize / 2, isAnimated);
    }

    protected override void OnCreated()
    {
        AimAt(0, isAnimated: false);
        var listener = SceneObject.GetOrAdd<ViewListener>();
        listener.ViewRepaintImpl = _ => RepaintPages();
        listener.GetNumberOfPagesImpl = () => PageCount;
        listener.ShowPageImpl = (_, index) => GoToPage(index, false);
    }

    protected override void OnStart()
    {
        if (m_PageTemplates.Count > 0)
        {
            // OfType drops the nulls that CreatePage returns for a template that fails to load or
            // has no RectTransform.
            AddPages(m_PageTemplates.Select(CreatePage).OfType<RectTransform>(), ShufflePages);
            // A repaint notice reaches only the pages present at the time, so the new ones are
            // filled here.
            RepaintPages();
            Initialize();
        }
    }

    protected override void OnUpdate()
    {
        if (!m_IsDragging)
        {
            // Each frame covers a share of the remaining distance, so the glide slows as it nears
            // the target. At 0.02 seconds a frame that share is a tenth: 600 left becomes 540,
            // then 486.
            Position = Maths.Lerp(Position, Vector2.Dot(TargetPosition, Axis), Clock.DeltaTime * GlideRate);
            // Otherwise the scroll view's own momentum would work against the glide.
            ScrollRect?.Velocity = Vector2.Zero;
        }
    }

    private static RectTransform? CreatePage(ResourceReference template)
    {
        var page = (ResourceReferenceLoader.Load<SceneObject>(template).asset as SceneObject)?.Clone();
        page?.SetActive(true);
        return page?.Get<RectTransform>();
    }

    /// <summary>
    /// Wrapping back from page 0 of 5 gives (0 - 1 + 5) % 5 = 4. With no pages the remainder is
    /// avoided and GoToPage rejects the index.
    /// </summary>
    private void Turn(int pages, bool allowWrap, bool isAnimated) => GoToPage(
        allowWrap && PageCount > 0 ? (PageIndex + pages + PageCount) % PageCount : PageIndex + pages, isAnimated);

    private void AimAt(int slot, bool isAnimated)
    {
        // Later slots need the content further back: slot 2 with a PageSize of 600 and an offset
        // of 20 gives -1180. An animated call changes only the target and leaves the gliding to
        // OnUpdate.
        var target = m_PageOffset - slot * PageSize;
        (TargetPosition, Position) = (target * Axis, isAnimated ? Position : target);
    }

    private void RepaintPages()
    {
        foreach (var page in m_Pages)
        {
            page.FindAllBelow<IScaleResizer>().ForEach(resizer => resizer.OnResizeTransform(PageScaleSize));
            page.Get<ICarouselPage>()?.Repaint();
        }
    }

    /// <summary>Every change of page, whoever made it, starts the countdown anew.</summary>
    private IEnumerator AutoScroll()
    {
        var (page, shown) = (PageIndex, 0f);
        while (true)
        {
            yield return null;
            (page, shown) = (PageIndex, page == PageIndex ? shown + Clock.DeltaTime : 0);
            // The interval is read in every frame, so a change applies to the countdown already
            // running, and 0 holds the page until it is raised.
            if (AutoScrollIntervalInSeconds > 0 && shown >= AutoScrollIntervalInSeconds)
            {
                GoToNextPage(allowWrap: true, isAnimated: true);
                (page, shown) = (PageIndex, 0);
            }
        }
    }
}

/// <summary>A column of pages. A drag only pulls at it; it turns no page.</summary>
public sealed class VerticalInteractiveCarousel : InteractiveCarousel
{
    protected override Vector2 Axis => Vector2.UnitY;

    /// <summary>
    /// After a drag the base class glides the column back to its target.
    /// </summary>
    protected override void OnSwipe(PointerEvent pointer) { }

    /// <summary>
    /// No swipe sets a direction here, so turns arrive with None and jump by -1, opposite to the
    /// row's sign.
    /// </summary>
    protected override int JumpFor(SwipeDirection direction) => direction == SwipeDirection.Up ? 1 : -1;
}
