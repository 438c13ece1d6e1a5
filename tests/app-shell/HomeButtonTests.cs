/*
 * Drives the home button and its relatives with taps and drags at screen points. The button is
 * tested first alone, through Show and the m_Fired count, and then inside a content scene, where a
 * handler reveals it and its action leads back to the project. The last tests cover who receives a
 * touch: a quit button against an observer below it, and the priorities that a depth group hands
 * to its touch areas.
 */
using Glenmo.Content.Kit;
using PimoApp;
using PimoApp.Project;
using PimoLayout;
using PimoTouch;
using PimoUtils;
using static PimoApp.HomeButton.States;

namespace Glenmo.AppShell.Tests;

public sealed class HomeButtonTests : ShellTest
{
    private const string HomeScenePath = "Assets/Glenmo.AppShell.Tests/Home.scene";

    /// <summary>
    /// The point where both the home button and the quit button are hit, in pixels from the bottom
    /// left.
    /// </summary>
    private static readonly Vector2 s_Corner = new(62, 738);

    private readonly HomeButton m_Button = SceneObject.Template("Scene").AddHomeButton();
    private int m_Fired;

    /// <summary>
    /// After 0.05 s the second tap is too hasty and leaves the button Showing; after 1 s it fires;
    /// after 3.1 s the armed phase has lapsed, so the tap counts as a first one and arms the button
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0.05f, Showing, 0)]
    [InlineData(1, Fired, 1)]
    [InlineData(3.1f, Armed, 0)]
    public void TheSecondTapFiresOnlyIfItIsNeitherHastyNorLate(float pause, HomeButton.States state, int fired)
    {
        Show();
        Tap(s_Corner);
        StepSeconds(pause);
        Tap(s_Corner);
        Assert.Equal((state, fired), (m_Button.State, m_Fired));
    }

    [Fact]
    public void ADragIsNoTapAndAFiredButtonIsDeaf()
    {
        // With the armed phase skipped a single tap fires, so a drag mistaken for a tap would show
        // at once. Of the two taps that follow, only the first may count.
        m_Button.SkipArmedPhase = true;
        Show();
        Drag(s_Corner, s_Corner + new Vector2(50, 0), steps: 3, rest: 0);
        Assert.Equal(Showing, m_Button.State);
        Tap(s_Corner);
        Tap(s_Corner);
        Assert.Equal(1, m_Fired);
    }

    [Theory]
    [InlineData(true, Showing)]
    [InlineData(false, Hidden)]
    public void ItShowsByItselfOnlyInItsKindOfProject(bool inStandalone, HomeButton.States state)
    {
        BuiltIn.Add(ProjectInfo.ResourcePath, new ProjectInfo());
        (m_Button.AutoShow, m_Button.AutoShowDelay) = (true, 1);
        (m_Button.EnableByProjectType, m_Button.EnableInStandaloneProject) = (true, inStandalone);
        m_Button.Transform.Root.Launch();
        // At 0.9 s the delay of 1 s is still running; by 2.9 s the button must have settled, at
        // full scale even where it stays Hidden.
        StepSeconds(0.9f);
        Assert.Equal(Hidden, m_Button.State);
        StepSeconds(2);
        Assert.Equal((state, Vector3.One), (m_Button.State, m_Button.Home.LocalScale));
    }

    [Fact]
    public void TheHandlerShowsTheButtonASecondAfterTheNavigatorSettlesAndItLeadsHome()
    {
        Catalog.AddScene(HomeScenePath, () =>
        {
            var scene = SceneObject.Template("Home").With(new BaseSceneController());
            scene.AddProjectHomeButton();
            return scene;
        }, SceneBundle);
        var content = ContentRecords.Of<ToyContent>(ResourceBundle, SceneBundle, HomeScenePath);
        Launch();
        Navigator.NavigateToContent(content);
        HomeButton? button = null;
        StepUntil(() =>
        {
            // The button exists only once the scene is in. Until then button?.State is null, which
            // differs from Showing, so the check passes on those steps too.
            button ??= World.Find<HomeButton>();
            Assert.NotEqual(Showing, button?.State);
            return Navigator.IsReady;
        });

        // The two waits bracket the one-second delay: still Hidden at 0.95 s, Showing at 1.05 s.
        StepSeconds(0.95f);
        Assert.Equal(Hidden, button!.State);
        StepSeconds(0.1f);
        Assert.Equal(Showing, button.State);

        var handler = World.Find<ProjectHomeButtonHandler>()!;
        var told = 0;
        handler.OnWillNavigateToProject = () => told++;
        button.Action!();
        // Tuple elements are evaluated left to right, so Arrive() completes the journey before
        // told is read.
        Assert.Equal((ProjectNavigatorState.Project, 1), (Arrive(), told));
    }

    [Fact]
    public void AQuitButtonKeepsTheTouchesThatBeginOnItFromThoseBelow()
    {
        var artboard = SceneObject.Template("Corner").With(new Artboard { Size = new Vector2(12.8f, 8) });
        new SceneObject("Camera", artboard) { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        // At 100 pixels a unit, the extents of 0.62 place the button's centre 62 pixels in from
        // the left and the top of a 1280 by 800 artboard: (62, 800 - 62) is s_Corner.
        artboard.Child("Quit").With(
            new Align { Mode = AlignMode.TopLeft, UseRendererBounds = false, Extents = new Vector2(0.62f) },
            new MeshRenderer { Mesh = m_Button.Home.Get<MeshRenderer>()!.Mesh },
            new QuitButton());
        artboard.Launch();
        var below = new Counter();
        TouchDispatcher.Instance!.Add(below, priority: 0, swallowsTouches: true);
        Step();

        Tap(s_Corner);
        Assert.Equal(0, below.Began);
        // This tap in the middle proves that the counter does hear touches, so the 0 above is the
        // button's doing.
        Tap(new Vector2(640, 400));
        Assert.Equal(1, below.Began);
    }

    [Fact]
    public void ElementsStackedLaterInADepthGroupAreAskedFirst()
    {
        var group = new SceneObject("Group").With(new DepthGroup { Spacing = 0.1f });
        var prioritizer = group.Add(new DepthGroupTouchAreaPrioritizer { BasePriority = 40 });
        var areas = Enumerable.Range(0, 3)
            .Select(i => new SceneObject($"Card {i}").With(new DepthGroupElement(), new TouchArea()))
            .ToList();
        areas.ForEach(card => group.Get<DepthGroup>()!.AddElement(card.Get<DepthGroupElement>()!));
        // An element without a TouchArea must be accepted as well, and leave the priorities of the
        // cards at 40 plus their index.
        var loose = new SceneObject("Loose").With(new DepthGroupElement());
        group.Get<DepthGroup>()!.AddElement(loose.Get<DepthGroupElement>()!);

        Assert.Equal([40, 41, 42], areas.Select(card => card.Get<TouchArea>()!.Priority));
        // Once the prioritizer is disabled, taking the first card out and adding it back must not
        // change its priority.
        prioritizer.Enabled = false;
        group.Get<DepthGroup>()!.RemoveElement(areas[0].Get<DepthGroupElement>()!);
        group.Get<DepthGroup>()!.AddElement(areas[0].Get<DepthGroupElement>()!);
        Assert.Equal(40, areas[0].Get<TouchArea>()!.Priority);
    }

    private void Show()
    {
        m_Button.Transform.Root.Launch();
        m_Button.Action = () => m_Fired++;
        m_Button.Show();
        Step();
    }

    /// <summary>
    /// Claims each touch offered to it by returning true, so Began counts those that nothing ahead
    /// of it kept.
    /// </summary>
    private sealed class Counter : ISingleTouchObserver
    {
        public int Began { get; private set; }

        public bool OnTouchBegan(Touch touch)
        {
            Began++;
            return true;
        }

        public void OnTouchMoved(Touch touch) { }

        public void OnTouchEnded(Touch touch) { }

        public void OnTouchCancelled(Touch touch) { }
    }
}
