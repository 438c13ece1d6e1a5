/*
 * Follows the shell from its bootstrap to the intro and checks parts of it alone: the console
 * group, the frame rate in the background, the title's fade-out and the transform controller.
 * Tests that need real scenes call Launch from ShellTest and then drive the world with StepUntil
 * or StepSeconds until the state to check is reached. The others build the few objects they need
 * and skip Launch.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using PimoApp;
using PimoApp.Project;
using PimoAudio;
using PimoBiz;
using PimoDebug;
using PimoNavigation;
using PimoTouch;

namespace Glenmo.AppShell.Tests;

public sealed class StartUpTests : ShellTest
{
    [Fact]
    public void TheBootstrapStartsTheServicesAndLeavesForTheIntroInItsFirstStep()
    {
        Launch(first: ShellContent.BootstrapPath);
        Assert.NotNull(AnalyticsController.Instance);
        Assert.Equal(ControllerState.Started, Controller.Instance!.State);
        // Launch has already taken one step, so the navigator is on its way out of the bootstrap,
        // while the intro arrives only in later steps.
        Assert.True(SceneNavigator.Instance!.IsBusy);
        StepUntil(() => SceneNavigator.Instance.CurrentSceneController is IntroSceneController);
    }

    [Fact]
    public void TheShellsLinesShareOneConsoleGroup()
    {
        DevUI.CreateDevUI();
        // The getter is read twice before the groups are counted, so one that registered a group
        // on each read would show up as two.
        Assert.Same(PimoApp.DebugContext.PimoApp, PimoApp.DebugContext.PimoApp);
        Assert.Single(DevUI.Current!.ConsoleMessageGroups, group => group.Name == "PimoApp");
    }

    [Theory]
    [InlineData(null, 60)]
    [InlineData(45, 45)]
    public void TheBackgroundSlowsTheAppAndTheForegroundGivesBackOnlyWhatItTook(int? meanwhile, int after)
    {
        Clock.TargetFrameRate = 60;
        FrameRateCrashFix.TryGettingInstance();
        World.SetPaused(true);
        Assert.Equal(30, Clock.TargetFrameRate);
        // With null the rate stays at the 30 that the pause set, and resuming gives back 60. With
        // 45 someone else has changed it since, so resuming leaves the 45 alone.
        Clock.TargetFrameRate = meanwhile ?? Clock.TargetFrameRate;
        World.SetPaused(false);
        Assert.Equal(after, Clock.TargetFrameRate);
    }

    [Fact]
    public void ATitleWithoutAContentFadesOutAndMovesOnToItsNextScene()
    {
        Launch();
        var title = World.Find<TitleSceneController>()!;
        title.m_ContentInfo = null;
        title.NextScene = ContentRecords.SceneAt(ShellContent.IntroPath);
        // Starts from full volume, so that the drop measured after the tap comes from the
        // fade-out.
        StepUntil(() => IsHeard(title.Music));

        var button = title.StartButton!.Get<TouchArea>()!;
        Tap(button.Camera!.WorldToScreenPoint(button.Bounds.Center).XY);
        StepSeconds(0.25f);
        Assert.InRange(AudioManager.Instance!.Volume, 0.3f, 0.7f);
        StepUntil(() => SceneNavigator.Instance!.CurrentSceneController is IntroSceneController);
        Assert.Equal(ProjectNavigatorState.Project, Navigator.State);
        Assert.Equal(1, AudioManager.Instance.Volume);
    }

    [Fact]
    public void ATransformControllerAddsEveryOffsetAndMultipliesEveryScaleOntoItsBase()
    {
        var swing = new SceneObject("Swing");
        swing.Add(new Nudge(new Vector3(0.5f, 0, 0), new Vector3(1, 0.5f, 1)));
        var controller = swing.Add<TransformController>();
        swing.Add(new Nudge(new Vector3(0, 1, 0), new Vector3(2, 1, 1)));

        // The offsets add up to (0.5, 1, 0), so the base (1, 2, 0) lands on (1.5, 3, 0). The scale
        // 2 is multiplied by (1, 0.5, 1) and (2, 1, 1), which gives (4, 1, 2). One effect was
        // added before the controller and one after it, and both count.
        controller.LocalScale = new Vector3(2);
        controller.LocalPosition = new Vector3(1, 2, 0);
        Assert.Equal((new Vector3(1.5f, 3, 0), new Vector3(4, 1, 2)), (swing.LocalPosition, swing.LocalScale));

        // Found once: a later effect counts only once they are looked for again.
        swing.Add(new Nudge(new Vector3(0, 0, -1), Vector3.One));
        controller.LocalPosition = new Vector3(1, 2, 1);
        Assert.Equal(new Vector3(1.5f, 3, 1), swing.LocalPosition);
        controller.RefreshEffects();
        // Now the third effect counts: a base z of 0 with its offset of -1 gives -1, where the
        // assignment before kept its z of 1.
        controller.LocalPosition = new Vector3(1, 2, 0);
        Assert.Equal(new Vector3(1.5f, 3, -1), swing.LocalPosition);
    }

    private static bool IsHeard(SoundClip? clip) =>
        AudioManager.Instance is { Volume: 1 } && World.FindAll<SoundSource>().Any(source => source.Clip == clip);

    private sealed class Nudge(Vector3 offset, Vector3 factor) : Component, ITransformEffect
    {
        public Vector3 LocalPositionOffset => offset;

        public Vector3 LocalScaleFactor => factor;
    }
}
