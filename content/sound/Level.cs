namespace Glenmo.Content.Sound;

/// <summary>A sound's place in the mix. The value is its loudest tenth of a second, in dBFS.</summary>
public enum Level
{
    /// <summary>Answers to a touch, and voices.</summary>
    Effect = -17,

    /// <summary>What comes in quick runs or unasked: steps, ticks, drips.</summary>
    Slight = -22,

    /// <summary>What goes on for a while: a pan, an engine, a snore.</summary>
    Steady = -23,

    /// <summary>Between its loudest moments a tune lies some six decibels lower still.</summary>
    Music = -24,

    Ambience = -29,
}
