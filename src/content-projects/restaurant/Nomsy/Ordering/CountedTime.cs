namespace Nomsy.Ordering;

/// <summary>
/// Seconds counted a step at a time, which are up on the step that brings them to their length, however long.
/// </summary>
public struct CountedTime
{
    // A step and a delay each round the seconds they stand for, so a delay of whole steps may be reached a hair late.
    private const double SlackInSteps = 0.1;

    /// <summary>
    /// Summed in doubles: in floats, sixtieths of a second fall more than a step behind within a few minutes.
    /// </summary>
    public double Elapsed { get; set; }

    public void Count() => Elapsed += Clock.DeltaTime;

    public readonly bool Reaches(float seconds) => Elapsed >= seconds - (SlackInSteps * Clock.DeltaTime);
}
