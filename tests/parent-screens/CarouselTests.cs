/*
 * Drives the page carousels, the icon carousels and a strip's drag helpers with simulated drags,
 * taps and elapsed time, then checks page indexes, positions and velocities. The page tests get
 * their scene from the Carousel helper, which builds a canvas, a viewport of one page, the content
 * and the carousel, and steps once before handing it over. The icon and strip tests wire up their
 * own smaller scenes and call the drag handlers directly. Waits are chosen against the helper's
 * five-second page interval, so changing that default affects several tests at once.
 */
using Glenmo.Content.Kit;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

public sealed class CarouselTests : WorldTest
{
    /// <summary>
    /// Side of a page and of the viewport, so one page fills the view. The helper gives the
    /// carousel the negative of it for a column.
    /// </summary>
    private const int PageSize = 400;

    [Theory]
    [InlineData(true, 60, 10, 2)]
    [InlineData(true, -60, 10, 1)]
    [InlineData(true, -60, 60, 0)]
    [InlineData(true, -250, 60, 1)]
    [InlineData(false, 60, 10, 0)]
    public void AFlickOrALongDragTurnsThePage(bool isEndless, float travel, int steps, int page)
    {
        // Every row starts on page 0 of 3. A travel of -60 turns the page in 10 steps but not in
        // 60, whereas -250 turns it even in 60. A travel of +60 goes back, which wraps to page 2
        // when endless and stays on 0 otherwise.
        var carousel = Carousel(3, isEndless);
        Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(travel, 0), steps, rest: 0);
        // Three seconds let the page settle yet stay below the five-second interval, so a page
        // turning by itself cannot spoil the result.
        StepSeconds(3);

        Assert.Equal(page, carousel.PageIndex);
        Assert.Equal(Screen.Width / 2, carousel.PageTransforms[page].Transform.Position.X, 0.5f);
    }

    [Fact]
    public void PagesTurnByThemselvesFiveSecondsAfterTheLastChange()
    {
        var carousel = Carousel(2, isEndless: false);
        StepSeconds(4);
        Tap(Screen.Size / 2);
        // By now 8.8 seconds have passed since the start but only 4.8 since the tap, so still
        // being on page 1 shows that the tap restarted the count.
        StepSeconds(4.8f);
        Assert.Equal(1, carousel.PageIndex);

        // This makes 5.2 seconds since the tap. The turn from the last of two pages goes to page 0
        // although endless scrolling is off.
        StepSeconds(0.4f);
        Assert.Equal(0, carousel.PageIndex);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void WithoutPagesOrAnIntervalNothingTurnsAndNothingHangs(int pages, float interval)
    {
        // The rows are no pages with an interval of 1, and three pages with an interval of 0. The
        // three seconds stepped below would show a timed turn in either.
        var carousel = Carousel(pages, isEndless: false, interval);
        carousel.GoToNextPage(true, true);
        carousel.GoToPreviousPage(true, true);
        StepSeconds(3);
        Assert.Equal(0, carousel.PageIndex);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1 1 1 1 1")]
    [InlineData(3, "1 2 3 1 2")]
    public void TheIconRingDriftsOnWithAnyNumberOfIcons(int icons, string shown)
    {
        // The ring's container is 1000 wide and an icon 300, so the five entries expected for one
        // or three icons span 1500, more than the container. The given icons repeat in order to
        // fill them, and no icons give an empty ring.
        var place = new SceneObject("Ring").Add<RectTransform>();
        var ring = place.SceneObject.Add(new MultipleShowingCarousel
        {
            BaseCarouselTransform = place,
            ContainerWidth = 1000,
            IconWidth = 300,
            MinVelocity = 300,
        });
        ring.SetIcons(Enumerable.Range(0, icons).Select(_ => new Mesh()));
        ring.BuildCarousel();
        ring.OnEndDrag(new PointerEvent());
        StepSeconds(1.2f);

        // Only the last character of each name is compared, so the expected text works for icon
        // numbers of one digit.
        Assert.Equal(shown, string.Join(' ', ring.IconList.Select(icon => icon.Name[^1])));
        // The drag ended without any movement, so the speed comes from MinVelocity, and it holds
        // even for an empty ring.
        Assert.Equal(300, ring.Velocity);
    }

    [Fact]
    public void TheIconStripTamesAFlingAndDriftsOnTwoSecondsLater()
    {
        var (view, content) = (new SceneObject("View"), new SceneObject("Content").Add<RectTransform>());
        // The scroll view is disabled, leaving the strip to move the content.
        var scroller = view.Add(new ScrollView { Content = content, Enabled = false });
        var strip = view.Add(new IconScrollingCarousel { Content = content, ScrollRect = scroller });
        strip.OnBeginDrag(new PointerEvent());
        strip.OnDrag(new PointerEvent { Position = Vector2.UnitX });
        // The fling is set after the drag by hand: -5000 comes out as 1000, limited in size and
        // pointing right like the one-unit drag.
        scroller.Velocity = new Vector2(-5000, 0);
        strip.OnEndDrag(new PointerEvent { Position = Vector2.UnitX });
        Assert.Equal(1000, scroller.Velocity.X);

        scroller.Velocity = Vector2.Zero;
        // With a drift that starts after two seconds, one of these three is left for movement,
        // which gives the 10 units expected.
        StepSeconds(3);
        Assert.Equal(10, content.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void AColumnOfPagesTurnsOnATapButNeverOnASwipe()
    {
        var column = Carousel(3, isEndless: true, vertical: true);
        // The drag is diagonal, so it covers 250 along the column's own axis too, a distance that
        // turns a sideways carousel's page.
        Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(250, 250), steps: 10, rest: 0);
        StepSeconds(2);
        Assert.Equal(0, column.PageIndex);

        Tap(Screen.Size / 2);
        StepSeconds(3);
        Assert.Equal(1, column.PageIndex);
        Assert.Equal(Screen.Height / 2, column.PageTransforms[1].Transform.Position.Y, 0.5f);
    }

    // Over a strip's button, a drag mostly sideways is handed on when sideways passes are allowed, a steep one when
    // upward ones are; a drag on the strip itself is reported.
    [Theory]
    [InlineData(true, false, -30, 10, -20)]
    [InlineData(false, true, -30, 10, 0)]
    [InlineData(false, true, -10, 30, -20)]
    [InlineData(true, false, -10, 30, 0)]
    public void AButtonInAStripHandsOnTheDragsOfItsDirectionAndTheStripSaysWhenItIsHeld(
        bool sideways, bool upwards, float dx, float dy, float moved)
    {
        var view = new SceneObject("Canvas").With(new Canvas()).Child("Strip");
        // The content is three pages wide in a view of one, which leaves room to scroll left.
        // Inertia is off, so the content rests exactly where the drag leaves it.
        var content = view.Child("Content").Add<RectTransform>()
            .Pin(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PageSize * 3, PageSize));
        var scroller = view.Add(new ScrollView { Content = content, Horizontal = true, Inertia = false });
        scroller.RectTransform.Size = new Vector2(PageSize);
        var heard = new List<string>();
        var observer = view.Add(new ScrollRectObserver
        {
            BeginDragAction = () => heard.Add("begin"),
            EndDragAction = () => heard.Add("end"),
        });
        var button = content.SceneObject.Child("Button").Add(new PassThroughDragHandler
        {
            m_ScrollRects = [scroller],
            m_AllowHorizontalPass = sideways,
            m_AllowVerticalPass = upwards,
        });
        Step();

        var start = Screen.Size / 2;
        // Delta holds the direction the button judges by and stays unchanged. Position already
        // includes that first movement when the drag begins, so a drag that is handed on moves the
        // content only by the later -20.
        var pointer = new PointerEvent { Position = start + new Vector2(dx, dy), Delta = new Vector2(dx, dy) };
        button.OnPotentialDrag(pointer);
        button.OnBeginDrag(pointer);
        pointer.Position += new Vector2(-20, 0);
        button.OnDrag(pointer);
        button.OnEndDrag(pointer);
        Assert.Equal(moved, content.AnchoredPosition.X, 0.01f);
        Assert.Same(scroller, observer.ScrollRect);
        // The observer sits beside the scroll view but hears nothing of the button's drags. It
        // reports only when its own handlers are called, as below.
        Assert.Empty(heard);

        observer.OnBeginDrag(pointer);
        observer.OnEndDrag(pointer);
        Assert.Equal(["begin", "end"], heard);
    }

    [Fact]
    public void APagesResizersTakeTheCarouselsPageScaleAtEachRepaint()
    {
        var carousel = Carousel(2, isEndless: false);
        carousel.PageScaleSize = 0.8f;
        var resizers = carousel.PageTransforms
            .Select(face => face.SceneObject.Child("Badge").Add<ScaleResizerComponent>()).ToList();
        // No frame is stepped after the badges are added, so the repaint is called by hand. The
        // view passed to it is unrelated to the carousel, and the scale still reaches the badges.
        carousel.Get<ViewListener>()!.OnViewRepaint(new SceneObject("Screen").Add<View>());
        Assert.All(resizers, resizer => Assert.Equal(new Vector3(0.8f), resizer.Transform.LocalScale));
    }

    /// <summary>
    /// Builds the scene from the outside in and sets the carousel's fields before adding it. Pages
    /// go in before Initialize, and the final step lets a frame pass so that callers start from a
    /// laid-out carousel on page 0.
    /// </summary>
    private InteractiveCarousel Carousel(int pages, bool isEndless, float interval = 5, bool vertical = false)
    {
        var view = new SceneObject("Canvas").With(new Canvas(), new EventSystem()).Child("View");
        // The content is sized for three pages whatever the page count, and pinned at the edge
        // where page 0 lies: the top for a column, the left for a row.
        var content = vertical
            ? view.Child("Content").Add<VerticalGroup>().RectTransform
                .Pin(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(PageSize, PageSize * 3))
            : view.Child("Content").Add<HorizontalGroup>().RectTransform
                .Pin(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PageSize * 3, PageSize));
        view.Add(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical })
            .RectTransform.Size = new Vector2(PageSize);
        var carousel = vertical ? new VerticalInteractiveCarousel() : new InteractiveCarousel();
        (carousel.m_Content, carousel.m_EnableEndlessScroll) = (content, isEndless);
        carousel.m_IsTapForNextPageEnabled = true;

        // A column's pages lie downwards, so its content goes up to show the next one.
        (carousel.PageSize, carousel.AutoScrollIntervalInSeconds) = (vertical ? -PageSize : PageSize, interval);
        view.Add(carousel);
        // Each page has both minimum sizes, so the same page fits either group. Shuffling is off
        // because tests refer to pages by index.
        carousel.AddPages(
            Enumerable.Range(0, pages).Select(_ =>
                new SceneObject("Page").Add(new LayoutElement { MinWidth = PageSize, MinHeight = PageSize })
                    .RectTransform),
            shuffle: false);
        carousel.Initialize();
        Step();
        return carousel;
    }
}
