/*
 * Exercises the creator's controls and step views in a stepped world: lists, scroller, wheel,
 * waypoint mover, and the views that slide in and out. Each test builds its scene by hand, acts on
 * the control, steps the world where movement takes time, and then compares positions, selections
 * or the events heard. Items and List make the contents and the holder for the list tests, while
 * the camera built in the constructor turns points on the wheel into screen points for touches.
 * Requests that are not animated are checked without stepping, as they finish before they return.
 */
using PimoPlayset.Core;
using PimoPlix.Creator.Views;
using PimoPlix.Creator.Views.Controls;
using PimoTouch;

namespace Glenmo.CreatorViews.Tests;

public sealed class ControlTests : WorldTest
{
    private readonly Camera m_Camera;

    public ControlTests() => m_Camera = new SceneObject("Camera") { LocalPosition = new(0, 0, -100) }.Add<Camera>();

    [Fact]
    public void AListPlacesItsNewestCellAndSpringsBackFromBeyondItsEnd()
    {
        var list = List(new ScrollView { TetheredOffset = 0 });
        Items(10).ForEach(list.Add);
        Assert.Equal(-10.4f, list.Cells[^1].Cell.LocalPosition.Y, 0.001f);
        Assert.Equal(8.2f, list.ElementsRange.Y, 0.001f);

        // The speed carries the list past its end at 8.2. Three seconds later it must rest there
        // again, with the first cell scrolled out and switched off and the last one on.
        list.ScrollVelocity = 1;
        StepSeconds(3);
        Assert.Equal(8.2f, list.ScrollPosition, 0.01f);
        Assert.Equal((false, true), (list.Cells[0].Cell.IsActive, list.Cells[^1].Cell.IsActive));
    }

    [Fact]
    public void AListWithoutAHighlightMarksItsCellsByTheirOwnTogglesAndLeavesTheHighlightAlone()
    {
        // The cell carries its own pair of on and off meshes, which must show the selection when
        // UseSelectedState is false.
        var cell = SceneObject.Template("Cell");
        cell.Add(new MeshToggle { m_OnMesh = new("On", cell), m_OffMesh = new("Off", cell) });
        var highlight = new SceneObject("Highlight");
        var list = List(new ScrollView
        {
            ShouldScroll = false,
            UseSelectedState = false,
            ElementContainerTemplate = cell,
            m_SelectedStateObject = highlight,
        });
        var items = Items(3);
        items.ForEach(list.Add);

        list.SetSelectedObject(items[1]);
        Assert.Equal([false, true, false], list.Cells.Select(each => each.MeshToggle!.IsSelected));
        // Clearing a list that does not use its highlight must not switch that object off, though
        // the list holds a reference to it.
        list.Clear();
        Assert.True(highlight.IsActive);
    }

    [Fact]
    public void AScrollerSelectsWhatIsNearestToItsOrigin()
    {
        var (scroller, items) = (List(new Scroller()), Items(3));
        // The middle item gets its own mesh before it is added, so the expected positions cover
        // elements that are not all alike.
        items[1].Get<MeshRenderer>()!.Mesh = Mesh.Quad(new Rect(-1, -1, 2, 2));
        items.ForEach(scroller.Add);

        scroller.ScrollTo(items[1], animated: false);

        Assert.Equal(2.2f, scroller.ScrollPosition, 0.001f);
        Assert.Equal(3.9f, scroller.ElementsRange.Y, 0.001f);
        Assert.Same(items[1], scroller.SelectedSceneObject);
    }

    [Fact]
    public void AWheelSettlesOnADetentAndAdvancesByTapOnceItHasBeenTouched()
    {
        var place = SceneObject.Template("Wheel");
        place.Add(new WheelController { Camera = m_Camera });
        place.Add(new TouchArea { TouchAnywhere = true });
        place.Add<TouchAreaObserver>();
        place.Add<Signal>();
        // Twelve detents put one every 30 degrees. The wheel is launched only once the camera,
        // touch parts and content are all in place.
        var wheel = place.Add(new WheelView { m_ContentTransform = new("Content", place), m_DetentCount = 12 });
        place.Launch();
        var items = Items(10);
        items.ForEach(item => wheel.Add(item, isFillerElement: false));

        // The first tap only counts as the first touch and leaves the selection at 0. The same tap
        // again turns the wheel by one detent, from item 0 round to item 9.
        Assert.Equal(0, After(() => Tap(At(-30))));
        Assert.Equal(9, After(() => Tap(At(-30))));
        // Dragging from 35 to -35 degrees turns the wheel by -70, which settles at two detents.
        // The selection goes two on from 9 and wraps round the ten items to 1, and the angle goes
        // from 30 to -30, read as 330.
        Assert.Equal(1, After(() => Drag(At(35), At(-35))));
        Assert.Equal(330, wheel.ContentTransform.EulerAngles.Z, 0.01f);
        Assert.Equal(7, items.Count(item => item.IsActive));

        // Gives the screen point that lies three units from the wheel's centre at the given angle.
        Vector2 At(float degrees) => m_Camera.WorldToScreenPoint(new Vector2(3, 0).Rotated(degrees));

        int After(Action touch)
        {
            touch();
            // The index is read only when the signal is back at Unknown, since until then the
            // wheel may still be turning towards its detent.
            StepUntil(() => wheel.Signal.Type == SignalType.Unknown, seconds: 5);
            return wheel.SelectedIndex;
        }
    }

    [Fact]
    public void AMoverReportsEachArrivalOnceAndGoesOnToTheNextPlace()
    {
        var places = Enumerable.Range(0, 3)
            .Select(i => new SceneObject($"Place {i}") { LocalPosition = new(2 * i, 0, 0) });
        var mover = new SceneObject("Mover").Add(new WaypointMover
        {
            Moveable = new SceneObject("Moving").Add<Moveable>(),
            Spring = 0.1f,
            Damping = 0.3f,
            WaypointTransforms = [.. places],
        });
        var reached = new List<int>();
        mover.DidReachWaypoint += (index, _) => reached.Add(index);

        // The mover starts at place 0, so the next is 1, and the arrival is reported before the
        // call returns.
        mover.MoveToNext(animated: false);
        Assert.Equal([1], reached);
        mover.MoveTo(2, animated: true);
        StepSeconds(5);
        // From the last place, 2, the next wraps round to 0. Place 3 does not exist, and asking
        // for it reports -1 at once, without a step, even though the move is animated.
        mover.MoveToNext(animated: false);
        mover.MoveTo(3, animated: true);

        Assert.Equal([1, 2, 0, -1], reached);
    }

    [Fact]
    public void AStepViewWithoutItsMoverListWheelObserverOrInnerViewComesAndGoesWithoutThem()
    {
        StepView[] views =
        [
            new SceneObject("Coloured").Add<ColoredItemStepView>(), new SceneObject("Plain").Add<PlainItemStepView>(),
            new SceneObject("Hat").Add<HatStepView>(), new SceneObject("Clothing").Add<ClothingStepView>(),
            new SceneObject("Voice").Add<VoiceStepView>(),
        ];
        // Names and option indexes go into one list, so the expected two names also prove that no
        // option change was announced.
        var heard = new List<string>();
        foreach (var view in views)
        {
            view.WillShow += shown => heard.Add(((Component)shown).Name);
            ((IItemStepView)view).ItemOptionDidChange += index => heard.Add($"{index}");
            // Showing, one step and switching off take each view through its coming and going.
            // Three of the five views announce nothing here, but they must get through it without
            // throwing.
            view.Show(animated: false);
            Step();
            view.SceneObject.SetActive(false);
        }

        Assert.Equal(["Coloured", "Plain"], heard);
    }

    /// <summary>
    /// A move that is not animated arrives before it returns. A hidden view is switched off and no longer hears its
    /// mover, so hiding it again only says that it will hide; shown again, it hears each arrival once.
    /// </summary>
    [Theory]
    [InlineData(typeof(PlainItemStepView))]
    [InlineData(typeof(ColoredItemStepView))]
    public void AViewHiddenAgainOnlySaysThatItWillHide(Type kind)
    {
        var place = new SceneObject("View");
        var view = (SlidingStepView)Activator.CreateInstance(kind)!;
        // Waypoint 0 is where the view hides and waypoint 1, at X 5, is where it shows. The mover
        // is assigned before the view joins the scene.
        view.m_WaypointMover = place.Add(new WaypointMover
        {
            Moveable = place.Add<Moveable>(),
            WaypointTransforms = [new SceneObject("Hidden"), new SceneObject("Shown") { LocalPosition = new(5, 0, 0) }],
        });
        place.Add(view);
        var heard = new List<string>();
        view.WillShow += _ => heard.Add("will show");
        view.DidShow += _ => heard.Add("did show");
        view.WillHide += _ => heard.Add("will hide");
        view.DidHide += _ => heard.Add("did hide");

        view.Show(animated: false);
        // Showing a view that is already shown counts as a new arrival, so both events are heard
        // again.
        view.Show(animated: false);
        view.Hide(animated: false);
        Assert.False(place.IsActive);
        view.Hide(animated: false);
        Assert.False(place.IsActive);
        view.Show(animated: false);

        Assert.Equal(
            ["will show", "did show", "will show", "did show", "will hide", "did hide", "will hide", "will show",
                "did show"],
            heard);
        Assert.Equal(5, place.LocalPosition.X);
    }

    private static List<SceneObject> Items(int count) => [.. Enumerable.Range(0, count)
        .Select(i => new SceneObject($"Item {i}").Add(new MeshRenderer { Mesh = Mesh.Quad() }).SceneObject)];

    /// <summary>
    /// The holder of the elements is set before the list is added to its object, so the list finds
    /// it from the start.
    /// </summary>
    private static T List<T>(T list)
        where T : MomentumList
    {
        var place = new SceneObject("List");
        list.ElementsMoveable = new SceneObject("Elements", place).Add<Moveable>();
        return place.Add(list);
    }
}
