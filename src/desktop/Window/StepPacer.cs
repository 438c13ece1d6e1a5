namespace Glenmo.Desktop;

/// <summary>Says when steps are due, sixty a second whatever the monitor. Times are in seconds.</summary>
public sealed class StepPacer
{
    private const double Period = 1.0 / World.StepsPerSecond;
    private const int MostStepsAtOnce = 6;

    /// <summary>When the next step should be taken.</summary>
    public double Due { get; set; }

    /// <summary>How many steps to take now. Time beyond a few steps or the longest stretch is given up.</summary>
    public int Take(double now, float longestStretch)
    {
        if (now < Due)
        {
            return 0;
        }

        // Half a step of patience, or a monitor that runs at nearly sixty would get none, then two, by turns.
        var owed = Math.Max((int)((now - Due) / Period + 0.5), 1);
        var steps = Math.Clamp((int)(longestStretch / Period), 1, MostStepsAtOnce);
        Due = owed > steps ? now + Period : Due + owed * Period;
        return Math.Min(owed, steps);
    }
}
