/*
 * Checks keyed coroutines and the main-thread dispatcher. Work waits a given number of steps and
 * then adds its name to m_Done, so that list shows which routines finished and in what order. The
 * helper runs its routines on m_Host, and a key counts as taken until its routines end, fail or
 * are stopped.
 */
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly Component m_Host;
    private readonly List<string> m_Done = [];
    private readonly CoroutineHelper m_Helper;

    public RoutineTests()
    {
        // The depth group merely supplies a component to host the routines.
        m_Host = new SceneObject("host").Add<DepthGroup>();
        m_Helper = new CoroutineHelper(m_Host);
    }

    [Fact]
    public void ATakenKeyDropsTheSecondRoutineButLetsItsCallerWait()
    {
        m_Helper.StartCoroutine("key", Work("first", 3));
        // The second routine is never run, but the returned wait follows the first one, which
        // holds the key.
        var wait = m_Helper.StartCoroutine("key", Work("second", 1))!;

        StepUntil(() => !wait.IsRunning);

        Assert.Equal(["first"], m_Done);
        Assert.Null(m_Helper.WaitForCoroutine("key"));
    }

    [Fact]
    public void AGroupLastsUntilItsLastRoutineAndStopsAsOne()
    {
        m_Helper.StartCoroutine("kept", [Work("a", 1), Work("b", 5)]);
        m_Helper.StartCoroutine("stopped", [Work("c", 1), Work("d", 4)]);
        // After three steps a and c are done while b and d still run, so both groups count as
        // running when one is stopped.
        Step(3);

        m_Helper.StopAllCoroutinesExcept("kept");

        Assert.Equal((true, false), (m_Helper.IsRunningCoroutine("kept"), m_Helper.IsRunningCoroutine("stopped")));
        StepUntil(() => !m_Helper.IsRunningCoroutine("kept"));
        Assert.Equal(["a", "c", "b"], m_Done);
    }

    [Fact]
    public void AKeyIsFreeAgainAfterItsRoutineThrowsOrItsHostIsDeactivated()
    {
        ExpectError("spilt");
        m_Helper.StartCoroutine("key", Work(null, 1));
        Step(3);
        m_Helper.StartCoroutine("key", Work("cut short", 5));
        // Deactivating the host kills the routine and reactivating does not resume it, so the key
        // must be free for the next one.
        m_Host.SceneObject.SetActive(false);
        m_Host.SceneObject.SetActive(true);
        m_Helper.StartCoroutine("key", Work("whole", 1));
        Step(10);

        Assert.Equal(["whole"], m_Done);
    }

    [Fact]
    public void TheDispatcherOutlivesItsSceneAndRunsOtherThreadsWorkInTheNextStep()
    {
        Assert.Throws<InvalidOperationException>(() => MainThreadDispatcher.Instance);
        new SceneObject("dispatcher", m_Host.SceneObject).Add<MainThreadDispatcher>();
        // The dispatcher was a child of the destroyed host and must survive it.
        m_Host.SceneObject.DestroyNow();
        var ranOn = 0;
        var worker = new Thread(
            () => MainThreadDispatcher.Instance.Enqueue(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining first guarantees that the work is queued before the step that should run it.
        worker.Join();

        Step();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    private IEnumerator Work(string? name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            yield return null;
        }

        // A null name throws only after the wait, so the failure comes from a running routine.
        m_Done.Add(name ?? throw new InvalidOperationException("spilt"));
    }
}
