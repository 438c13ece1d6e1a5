/*
 * Tests moving between two small scenes, Red and Blue, with a navigator that Stage.Open starts in
 * Red. The scenes write what happens to them into m_Heard, and the first test adds the navigator's
 * own events to the same list, so one list gives the order across both. GoTo starts a navigation
 * without transitions and steps the world until the navigator is ready again. Tests that need to
 * look in the middle of a navigation call the navigator directly.
 */
using PimoCore.Depth;
using PimoCore.Scenes;
using PimoNavigation;

namespace Glenmo.Navigation.Tests;

public sealed class SceneNavigatorTests : WorldTest
{
    private readonly List<string> m_Heard = [];
    private readonly SceneNavigator m_Navigator;

    /// <summary>
    /// The list has to exist before Stage.Open, as Red's arrival is already written into it.
    /// </summary>
    public SceneNavigatorTests() => m_Navigator = Stage.Open(BuiltIn, m_Heard);

    [Fact]
    public void EveryoneHearsANavigationInOrder()
    {
        m_Navigator.OnSceneWillTransitionOut += (_, _) => m_Heard.Add("will out");
        m_Navigator.OnSceneDidTransitionOut += (_, _) => m_Heard.Add("did out");
        m_Navigator.OnWillNavigateToScene += next => m_Heard.Add($"will navigate, shown: {next.Content.IsActive}");
        m_Navigator.OnSceneWillTransitionIn += (_, _) => m_Heard.Add($"will in, {m_Navigator.State}");
        m_Navigator.OnSceneDidTransitionIn += (_, _) => m_Heard.Add($"did in, {m_Navigator.State}");
        m_Navigator.OnDidNavigateToScene += _ => m_Heard.Add("did navigate");

        GoTo(Stage.Blue);

        // The leaving scene hears "will out" before the navigator's listeners but "did out" after
        // them. Red is destroyed before the navigation to Blue is announced, while Blue is still
        // hidden, and the state turns from Busy to Ready between "will in" and "did in".
        Assert.Equal(
            [
                "Red will in", "Red did in", "Red will out", "will out", "did out", "Red did out", "Red destroyed",
                "will navigate, shown: False", "Blue will in", "will in, Busy", "did in, Ready", "Blue did in",
                "did navigate",
            ],
            m_Heard);
        Assert.Equal((Stage.Red, "Blue"), (m_Navigator.PreviousScene, Scenes.Active.Name));
    }

    /// <summary>
    /// Without unloading, the scene left behind stays as an inactive second Stage, so its layers
    /// must drop out of the ranks and return in order. Four trips make each scene both leave and
    /// come back.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void RoundTripsLeaveOneSceneShownWithItsLayersInOrder(bool unload, int scenesKept)
    {
        foreach (var scene in new[] { Stage.Blue, Stage.Red, Stage.Blue, Stage.Red })
        {
            GoTo(scene, unload);

            Assert.Equal(scene, Assert.Single(World.FindAll<Stage>()).Scene);
            Assert.Equal([0, 1, 2], World.FindAll<Layer>().Select(layer => layer.Rank));
            Assert.Equal(scenesKept, World.FindAll<Stage>(includeInactive: true).Count);
            Assert.Empty(m_Navigator.Transform.Children);
            Assert.False(Layer.IsLayerRegistrationDisabled);
        }
    }

    [Fact]
    public void APreloadedSceneStaysHiddenAndIsNotUncoveredBeforeItIsReady()
    {
        m_Navigator.LoadScene(Stage.Blue);
        StepUntil(() => m_Navigator.SceneLoadProgress(Stage.Blue) == 1);
        // Both scenes are loaded at this point, and the preloaded one is told by its inactive
        // content.
        var blue = World.FindAll<Stage>(includeInactive: true).Single(stage => !stage.Content.IsActive);
        blue.IsHeldBack = true;

        m_Navigator.NavigateToScene(Stage.Blue, null, null, null, true, true);
        StepSeconds(5);
        Assert.DoesNotContain("Blue will in", m_Heard);

        blue.IsHeldBack = false;
        StepUntil(() => m_Navigator.IsReady);
        // The navigation has to use the preloaded scene and not load another copy.
        Assert.Same(blue, m_Navigator.CurrentSceneController);
    }

    /// <summary>
    /// Red is already the current scene, so the try is refused; the last call is refused because a
    /// navigation to Blue is under way. The try leaves its transition alive and logs nothing, while
    /// NavigateToScene destroys the one it was given and logs one line.
    /// </summary>
    [Fact]
    public void ARefusalCostsTheTransitionsUnlessItWasOnlyATry()
    {
        var (spared, lost) = (EmptyTransition.Create(), EmptyTransition.Create());
        Assert.False(m_Navigator.TryNavigateToScene(Stage.Red, spared, null, null, true, true));
        m_Navigator.NavigateToScene(Stage.Blue, null, null, null, true, true);

        m_Navigator.NavigateToScene(Stage.Blue, lost, null, null, true, true);
        // Gives the destruction of the refused transition a frame to take effect.
        Step();

        Assert.Equal((true, false), (spared.IsAlive(), lost.IsAlive()));
        Assert.Contains("NavigateToScene \"Blue\" aborted", Assert.Single(Logged));
    }

    /// <summary>
    /// The exception is logged, and Blue still has to arrive as the last thing heard.
    /// </summary>
    [Fact]
    public void AListenerThatThrowsDoesNotStrandTheNavigation()
    {
        ExpectError("spilt");
        m_Navigator.OnSceneDidTransitionOut += (_, _) => throw new InvalidOperationException("spilt");

        GoTo(Stage.Blue);

        Assert.Equal("Blue did in", m_Heard[^1]);
    }

    private void GoTo(SceneReference scene, bool unload = true)
    {
        m_Navigator.NavigateToScene(scene, null, null, null, unload, unload);
        StepUntil(() => m_Navigator.IsReady);
    }
}
