using PimoPlayset.Time;

namespace Nomsy;

/// <summary>Sends a customer to sleep on some nights.</summary>
public sealed class NomsyTimeStateSleeper : TimeStateSleeper
{
    [Stored] internal float m_SleepChance;

    protected override bool FallsAsleep() => Dice.Value <= m_SleepChance;
}
