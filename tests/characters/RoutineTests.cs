/*
 * Checks how routines are grouped under string keys: a key counts as running until its last
 * routine ends, and stopping it stops them all. The routines count their own steps into a shared
 * array, so the test sees from the numbers which of them still advance.
 */
using PimoPlix.Utils.Routines;

namespace Glenmo.Characters.Tests;

public sealed class RoutineTests : WorldTest
{
    private RoutineGroupHelper Groups => RoutineRunner.Instance!.GroupHelper;

    [Fact]
    public void AKeyRunsUntilTheLastOfItsRoutinesEndsAndStopsThemAllAtOnce()
    {
        var ticks = new int[3];
        Groups.Run("a", Counting(ticks, 0, steps: 2));
        Groups.Run("a", Counting(ticks, 1, steps: 5));
        Groups.Run("b", Counting(ticks, 2, steps: 100));
        Assert.NotNull(Groups.WaitForRoutine("a"));

        // Four steps finish the routine of two ticks but not the one of five, so the key is still
        // running. Four more finish both.
        Step(4);
        Assert.True(Groups.IsRunningRoutine("a"));
        Step(4);
        Assert.False(Groups.IsRunningRoutine("a"));
        Assert.Null(Groups.WaitForRoutine("a"));
        Assert.Equal([2, 5], ticks[..2]);

        Groups.Run("a", Counting(ticks, 0, steps: 100));
        Groups.StopAllRoutinesExcept("a");
        // The counters are compared with this snapshot because counter 0 already carries the ticks
        // of its first run.
        var before = ticks.ToArray();
        Step(3);
        Assert.Equal((before[0] + 3, before[2]), (ticks[0], ticks[2]));
        Assert.False(Groups.IsRunningRoutine("b"));

        Groups.StopRoutine("a");
        // Stopping a key that was never started must do nothing.
        Groups.StopRoutine("never started");
        Step(3);
        Assert.Equal(before[0] + 3, ticks[0]);
        Assert.False(Groups.IsRunningRoutine("a"));
    }

    private static IEnumerator Counting(int[] ticks, int index, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            ticks[index]++;
            yield return null;
        }
    }
}
