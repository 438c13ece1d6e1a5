using Glenmo.Content.Kit;
using PimoApp;
using PimoApp.Project;
using static PimoApp.HomeButton.States;

namespace Glenmo.AppShell.Tests;

public sealed class HomeButtonTests : ShellTest
{
    private const string HomeScenePath = "Assets/Glenmo.AppShell.Tests/Home.scene";

    private static readonly Vector2 s_Corner = new(62, 738);

    private readonly HomeButton m_Button = SceneObject.Template("Scene").AddHomeButton();
    private int m_Fired;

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
            button ??= World.Find<HomeButton>();
            Assert.NotEqual(Showing, button?.State);
            return Navigator.IsReady;
        });

        StepSeconds(0.95f);
        Assert.Equal(Hidden, button!.State);
        StepSeconds(0.1f);
        Assert.Equal(Showing, button.State);

        var handler = World.Find<ProjectHomeButtonHandler>()!;
        var told = 0;
        handler.OnWillNavigateToProject = () => told++;
        button.Action!();
        Assert.Equal((ProjectNavigatorState.Project, 1), (Arrive(), told));
    }

    private void Show()
    {
        m_Button.Transform.Root.Launch();
        m_Button.Action = () => m_Fired++;
        m_Button.Show();
        Step();
    }
}
