using Nomsy.Ordering;
using Nomsy.TimedEvents;

namespace Glenmo.Restaurant.Tests;

/// <summary>The waits of customers: before an order, between orders, and before the next one comes in.</summary>
public sealed class TimingTests : WorldTest
{
    /// <summary>
    /// Each step of a delay that finds the time not yet up counts that step's own time and waits; the step that finds
    /// it up ends it. A delay of nothing ends at once, and a long first step counts in full. The scales make the steps
    /// last 1/60 s, a whole second, or next to nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1f }, new bool[] { })]
    [InlineData(0.05f, new[] { 1f, 1, 1, 1 }, new[] { true, true, true })]
    [InlineData(1, new[] { 60f, 0 }, new[] { true })]
    [InlineData(1, new[] { 0f, 60, 0 }, new[] { true, true })]
    public void ADelayCountsTheTimeOfEveryStepThatFindsItNotYetUp(float seconds, float[] scales, bool[] waits)
    {
        var delay = OrderRequester.Delay(seconds);
        List<bool> waited = [];
        foreach (var scale in scales)
        {
            Clock.TimeScale = scale;
            if (!delay.MoveNext())
            {
                break;
            }

            waited.Add(true);
        }

        Assert.Equal(waits, waited);
        Assert.False(delay.MoveNext());
    }

    /// <summary>A delay of whole steps ends on its step, however long: sixty steps a second.</summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(12, 720)]
    [InlineData(300, 18000)]
    public void ADelayOfWholeStepsEndsOnItsStep(float seconds, int steps)
    {
        var (delay, waited) = (OrderRequester.Delay(seconds), 0);
        while (delay.MoveNext())
        {
            waited++;
        }

        Assert.Equal(steps, waited);
    }

    /// <summary>
    /// The wait for the next customer runs from 10 s for the first down to 2 s once four have come, and stays there;
    /// with no count to reach, every wait is the first. A timer with no socket to fill does not count down.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 10)]
    [InlineData(4, 1, 8)]
    [InlineData(4, 2, 6)]
    [InlineData(4, 4, 2)]
    [InlineData(4, 9, 2)]
    [InlineData(0, 3, 10)]
    public void TheWaitForTheNextPieceShortensUntilSoManyHaveCome(int spawnsUntilMaxTime, int spawned, float wait)
    {
        var timer = new SceneObject("Door").Add(new PieceSpawnTimer
        {
            m_SpawnTimeCurve = new MinMaxCurve(KeyCurve.Linear(0, 10, 1, 2)),
            m_SpawnsUntilMaxTime = spawnsUntilMaxTime,
        });

        timer.SpawnCount = spawned;
        timer.ResetTimer();
        Assert.Equal(wait, timer.Timer, 0.0001f);

        timer.UpdateDriver();
        Assert.False(timer.IsEligibleToSpawnPiece);
        Assert.Equal(wait, timer.Timer, 0.0001f);
    }
}
