namespace Glenmo.Engine.Tests;

public sealed class HookTests : WorldTest
{
    private readonly List<string> m_Diary = [];

    [Fact]
    public void ATreeIsCreatedParentsFirstAndOnlyThenEnabled()
    {
        var root = SceneObject.Template("a");
        var first = root.Add(new Witness(m_Diary));
        first.On["created"] = () => first.Enabled = true;
        Watch("off", root).Enabled = false;
        Watch("b", root);
        AssertHeard("");

        root.Launch();
        AssertHeard("a:created off:created b:created a:enabled b:enabled");
        Step();
        AssertHeard("a:start b:start a:update b:update a:late b:late");
        root.SetActive(false);
        root.SetActive(true);
        Step();
        AssertHeard("a:disabled b:disabled a:enabled b:enabled a:update b:update a:late b:late");
    }

    [Fact]
    public void AStepKeepsItsOrderEvenWithoutAPicture()
    {
        new SceneObject("Camera").Add<Camera>();
        var (main, doomed, latecomer) = (Watch("a"), Watch("doomed"), Watch("b", active: false));
        doomed.Enabled = false;
        main.SceneObject.Add(new MeshRenderer { Mesh = Mesh.Quad() });
        main.On["update"] = doomed.SceneObject.Destroy;
        main.StartRoutine(Story());
        World.InputRead += () => m_Diary.Add("input");
        World.LayingOut += () => m_Diary.Add("layout");
        m_Diary.Clear();

        Step();

        AssertHeard(
            "input a:start a:update b:created b:enabled b:start a:late b:late doomed:destroyed layout a:visible end");

        IEnumerator Story()
        {
            yield return null;
            latecomer.SceneObject.SetActive(true);
            yield return Wait.EndOfFrame;
            m_Diary.Add("end");
        }
    }

    [Fact]
    public void ACreatedHookThatDeactivatesHidesTheTreeBelowIt()
    {
        var shy = Watch("a", active: false);
        Watch("b", shy.SceneObject);
        shy.On["created"] = () => shy.SceneObject.SetActive(false);

        shy.SceneObject.SetActive(true);
        Step();
        AssertHeard("a:created");
        shy.SceneObject.SetActive(true);
        AssertHeard("b:created a:enabled b:enabled");
    }

    [Fact]
    public void ReparentingIntoAndOutOfAnInactivePoolSwitchesAtOnce()
    {
        var pool = new SceneObject("Pool", active: false);
        var piece = Watch("a", pool);
        piece.SceneObject.SetParent(null);
        AssertHeard("a:created a:enabled");

        var routine = piece.StartRoutine(Forever());
        piece.SceneObject.SetParent(pool);
        AssertHeard("a:disabled");
        Assert.False(routine.IsRunning);

        piece.On["enabled"] = () => piece.SceneObject.SetParent(pool);
        piece.SceneObject.SetParent(null);
        Step();
        AssertHeard("a:enabled a:disabled");

        static IEnumerator Forever()
        {
            yield return Wait.While(() => true);
        }
    }

    [Fact]
    public void ATreeIsDisabledWholeBeforeAnyOfItIsDestroyed()
    {
        var root = Watch("a");
        var child = Watch("b", root.SceneObject);
        var rescued = Watch("rescued", root.SceneObject);
        Watch("never", root.SceneObject, active: false);
        root.On["disabled"] = () => rescued.SceneObject.SetParent(null);
        child.On["destroyed"] = root.SceneObject.DestroyNow;
        m_Diary.Clear();

        root.SceneObject.DestroyNow();

        AssertHeard("a:disabled b:disabled a:destroyed b:destroyed");
        Assert.True(rescued.IsActiveAndEnabled);
        Assert.Equal([rescued.SceneObject], World.RootList);
    }

    [Fact]
    public void AFaultOrARemovalInOneUpdateDoesNotUpsetTheOthers()
    {
        ExpectError("burnt");
        var (first, second) = (Watch("a"), Watch("b"));
        Watch("c");
        Step();
        first.On["update"] = () =>
        {
            second.Enabled = false;
            throw new InvalidOperationException("burnt");
        };
        m_Diary.Clear();

        Step();

        AssertHeard("a:update b:disabled c:update a:late c:late");
    }

    [Fact]
    public void PausesAndResumesComeInTurnAndClosingPausesFirst()
    {
        Watch("a");
        m_Diary.Clear();
        Array.ForEach([false, true, true, false], World.SetPaused);
        World.Dispose();
        AssertHeard("a:paused a:resumed a:paused a:quit a:disabled a:destroyed");
    }

    private Witness Watch(string name, SceneObject? parent = null, bool active = true) =>
        new SceneObject(name, parent, active).Add(new Witness(m_Diary));

    private void AssertHeard(string hooks)
    {
        Assert.Equal(hooks, string.Join(' ', m_Diary));
        m_Diary.Clear();
    }
}
