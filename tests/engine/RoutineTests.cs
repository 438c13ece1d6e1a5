/*
 * Pins down the step in which a routine goes on, by comparing lists of step numbers. Noting adds
 * Clock.StepCount to m_Steps when it starts and after each wait, so an expected list reads as a
 * timeline from step 0. Routines started together share the list, and their entries mix in the
 * order in which they run.
 */
namespace Glenmo.Engine.Tests;

public sealed class RoutineTests : WorldTest
{
    private readonly Component m_Host;
    private readonly List<int> m_Steps = [];

    public RoutineTests() => m_Host = new SceneObject("Host").Add<Sample>();

    [Fact]
    public void EachKindOfWaitEndsInItsOwnStep()
    {
        // At 60 steps a second, the half second after step 1 ends in step 31. EndOfFrame and a
        // condition already met take no further step, hence 32 and 40 twice; the nested enumerator
        // takes two, up to 42.
        m_Host.StartRoutine(Noting(
            null, Wait.Seconds(0.5f), Wait.Seconds(0), Wait.EndOfFrame, Wait.Until(() => Clock.StepCount >= 40),
            Wait.While(() => false), new object?[] { null, null }.GetEnumerator()));
        Assert.Equal([0], m_Steps);
        Step(60);
        Assert.Equal([0, 1, 31, 32, 32, 40, 40, 42], m_Steps);
    }

    [Fact]
    public void OnlyScaledWaitsFollowTheTimeScale()
    {
        Clock.TimeScale = 0.5f;
        // At half speed the scaled second takes 120 steps, and the real one 60 more.
        m_Host.StartRoutine(Noting(Wait.Seconds(1), Wait.RealSeconds(1)));
        Step(200);
        Assert.Equal([0, 120, 180], m_Steps);
    }

    [Fact]
    public void SeveralRoutinesWaitOnOneUntilItEndsOrIsStopped()
    {
        var ending = m_Host.StartRoutine(new object?[] { null, null, null }.GetEnumerator());
        var stopped = m_Host.StartRoutine(new[] { Wait.Seconds(9) }.GetEnumerator());
        Array.ForEach([ending, ending, stopped], awaited => m_Host.StartRoutine(Noting(awaited)));
        Step(5);
        // The wait of 9 seconds would last 540 steps; stopped after step 5, it frees its waiter in
        // step 6.
        stopped.Stop();
        Step(5);
        Assert.Equal([0, 0, 0, 3, 3, 6], m_Steps);
    }

    [Fact]
    public void DisablingLetsARoutineRunButDeactivatingEndsItForGood()
    {
        m_Host.StartRoutine(Noting(null, null, null));
        m_Host.Enabled = false;
        Step();
        m_Host.SceneObject.SetActive(false);
        m_Host.SceneObject.SetActive(true);
        Step(3);
        Assert.Equal([0, 1], m_Steps);
    }

    [Fact]
    public void ARoutineCanStopThemAllFromInside()
    {
        m_Host.StartRoutine(Stopping());
        m_Host.StartRoutine(Noting(null, null));
        Step(3);
        Assert.Equal([0, -1], m_Steps);

        IEnumerator Stopping()
        {
            // StopAllRoutines lets the running code go on to its next yield, so -1 is noted and -2
            // is not.
            yield return null;
            m_Host.StopAllRoutines();
            m_Steps.Add(-1);
            yield return null;
            m_Steps.Add(-2);
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutine()
    {
        ExpectError("spilt");
        m_Host.StartRoutine(Noting(Wait.While(() => Clock.StepCount == 0 ? true : throw new IOException("spilt"))));
        var byName = Noting(null, null, null);
        m_Host.StartRoutine(byName);
        Step(2);
        // The enumerator itself is the handle, so the instance that was started must be passed.
        m_Host.StopRoutine(byName);
        Step();
        Assert.Equal([0, 0, 1, 2], m_Steps);
    }

    [Fact]
    public void TheFixedClockKeepsUpInWholeSteps()
    {
        Step();
        Assert.Equal(0, Clock.FixedTime);
        Step(60 * 600 - 1);
        Assert.Equal(600, Clock.FixedTime, tolerance: 0.001);
    }

    /// <summary>
    /// A lone null argument would be taken for the array itself and break the loop, so null needs
    /// another wait beside it.
    /// </summary>
    private IEnumerator Noting(params object?[] waits)
    {
        m_Steps.Add(Clock.StepCount);
        foreach (var wait in waits)
        {
            yield return wait;
            m_Steps.Add(Clock.StepCount);
        }
    }
}
