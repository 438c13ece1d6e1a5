/*
 * Checks in which order, and under which conditions, a playset scene runs its managers and the
 * drivers given to them, and how its home button treats the music. The constructor puts the
 * managers on one scene object and gives them probes that write a name to m_Ran when they are
 * updated. The tests on order take a step and read that list, while those on readiness and pausing
 * go through StepAndListen, which empties it first. The tests of the home button call the scene's
 * transition handler themselves and then let a second pass.
 */
using Glenmo.Content.Kit;
using PimoApp;
using PimoCore.Scenes;
using PimoPlayset.Audio;
using PimoPlayset.Rigs;
using PimoPlayset.Scene;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;
using PimoPlayset.UI;

namespace Glenmo.Playset.Tests;

public sealed class SceneLoopTests : WorldTest
{
    /// <summary>
    /// Names in the order in which the probes ran; it keeps growing over steps until a test clears
    /// it.
    /// </summary>
    private readonly List<string> m_Ran = [];
    private readonly PlaysetSceneController m_Scene;

    public SceneLoopTests()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        var root = new SceneObject("Scene");
        m_Scene = root.Add<PlaysetSceneController>();
        // Managers are added in the reverse of the order they have to run in, so the order
        // expected below cannot come from the order of adding.
        root.Add<UIManager>().AddDriver(new Probe(() => m_Ran.Add("interface")));
        root.Add<SocketManager>().AddDriver(new Probe(() => m_Ran.Add("socket")));
        root.Add<SpotManager>().AddDriver(new Probe(() => m_Ran.Add("spot")));
        root.Add<RigManager>();
        var rig = root.Add<RigDriver>();
        // The lower priority is added first; the higher one, the torso, still has to run before
        // it.
        rig.Add(new Probe(() => m_Ran.Add("ear"), DriverPriority: -5));
        rig.Add(new Probe(() => m_Ran.Add("torso"), DriverPriority: 10));
    }

    [Fact]
    public void ManagersRunInTheirOrderAndPartsByPriority()
    {
        Step();
        Assert.Equal(["torso", "ear", "spot", "socket", "interface"], m_Ran);
    }

    [Fact]
    public void NothingRunsOrSoundsUntilEveryCheckPassesNorWhilePaused()
    {
        var isLoaded = false;
        m_Scene.IsReadyCheck += () => isLoaded;
        // Calling a delegate with several handlers returns the result of the last. This check
        // passes and comes last, so it would hide the failing one if the scene did not ask them
        // one by one.
        m_Scene.IsReadyCheck += () => true;
        Assert.Equal((false, false), StepAndListen());

        isLoaded = true;
        Assert.Equal((true, true), StepAndListen());

        // Readiness is not taken back: once the checks have passed, a failing one no longer stops
        // the scene, whereas a pause does.
        isLoaded = false;
        Assert.Equal((true, true), StepAndListen());

        m_Scene.IsPaused = true;
        Assert.Equal((false, false), StepAndListen());
    }

    [Fact]
    public void AStepHeldBackByACheckRunsNothingYetSoundsOnceTheCheckPassesAfterwards()
    {
        var asked = 0;
        // Fails the first time it is asked and passes the second. Both times fall in the first
        // step, before the drivers and after them, which is why that step is silent in m_Ran but
        // ends audible.
        m_Scene.IsReadyCheck += () => ++asked > 1;
        Assert.Equal((false, true), StepAndListen());
        Assert.Equal((true, true), StepAndListen());
        Assert.Equal(2, asked);
    }

    [Fact]
    public void APartWhosePriorityIsRaisedRunsFirstFromTheNextStepOnAndOnlyWhileEnabled()
    {
        var rig = m_Scene.Get<RigDriver>()!;
        var tail = m_Scene.SceneObject.Add(new Part(() => m_Ran.Add("tail")));
        // The priority changes after the part has joined, so the driver has to sort again: 20 now
        // comes before the torso's 10.
        tail.DriverPriority = 20;
        Step();
        Assert.Equal(["tail", "torso", "ear"], m_Ran.Take(3));

        tail.Enabled = false;
        // Changed while the part is disabled; it has to count once the part is back, placing it
        // after the ear's -5.
        tail.DriverPriority = -10;
        m_Ran.Clear();
        Step();
        Assert.Equal(["torso", "ear"], m_Ran.Take(2));

        tail.Enabled = true;
        m_Ran.Clear();
        Step();
        Assert.Equal(["torso", "ear", "tail"], m_Ran.Take(3));
        // Switching the part off and on must not leave it in the list twice.
        Assert.Equal(3, rig.PartDrivers.Drivers.Contents.Count);
    }

    [Fact]
    public void ANewerInterfaceManagerTakesOverAndOutlivesTheOlderOne()
    {
        var older = UIManager.Instance!;
        var newer = new SceneObject("Overlay").Add<UIManager>();
        newer.AddDriver(new Probe(() => m_Ran.Add("overlay")));
        // Destroying the older manager must not clear the instance that the newer one has taken
        // over.
        older.DestroyNow();
        Step();
        Assert.Same(newer, UIManager.Instance);
        Assert.Equal("overlay", m_Ran[^1]);
    }

    [Fact]
    public void TheHomeButtonFadesTheMusicOutEvenWhenGoingHomeIsRefused()
    {
        var music = m_Scene.SceneObject.Add<MusicManager>();
        music.MasterVolume = 1;
        var button = m_Scene.SceneObject.AddHomeButton();

        // The transition handler is what gives the button its action, so it has to run before the
        // button can be used.
        m_Scene.OnSceneDidTransitionIn(null, null);
        Assert.NotNull(button.Action);

        button.Action();
        StepSeconds(1);
        Assert.Equal(0, music.MasterVolume);
    }

    [Fact]
    public void AHomeButtonWithAHandlerIsLeftToItAndFadesTheMusicOnTheWayHome()
    {
        var music = m_Scene.SceneObject.Add<MusicManager>();
        music.MasterVolume = 1;
        var handler = m_Scene.SceneObject.AddProjectHomeButton();
        // With this set, the transition leaves the button hidden and without an action.
        handler.CalledManually = true;

        m_Scene.OnSceneDidTransitionIn(null, null);
        Assert.Equal((HomeButton.States.Hidden, null), (handler.HomeButton!.State, handler.HomeButton.Action));

        handler.OnWillNavigateToProject!();
        StepSeconds(1);
        Assert.Equal(0, music.MasterVolume);
    }

    /// <summary>
    /// Audible means that at least one of the three switches is on, so a result of false proves
    /// that all three are off.
    /// </summary>
    private (bool Ran, bool IsAudible) StepAndListen()
    {
        m_Ran.Clear();
        Step();
        return (m_Ran.Count > 0, MusicManager.IsEnabled || SocketAudio.IsEnabled || AudioOnEnable.IsEnabled);
    }

    private sealed class Part(Action work) : RigPartDriver
    {
        public override void UpdateDriver() => work();
    }

    /// <summary>
    /// Implements the interfaces of all four kinds of manager, so one record serves them all.
    /// </summary>
    private sealed record Probe(Action Work, int DriverPriority = 0)
        : IPartDriver, ISpotDriver, ISocketDriver, IUIElementDriver
    {
        public void UpdateDriver() => Work();
    }
}
