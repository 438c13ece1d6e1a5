using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Bird;

/// <summary>Lets a bird that beats its wings come down gently.</summary>
public sealed class BirdGlider : RigPartDriver
{
    [Stored] internal BirdWingFlapper m_Wing = null!;

    /// <summary>In units a step.</summary>
    [Stored] internal float m_FastestFall = 0.025f;

    public Moveable Moveable => Above(ref field)!;

    public override void UpdateDriver()
    {
        if (m_Wing.TargetAmount > 0 && Moveable.Velocity.Y < -m_FastestFall)
        {
            Moveable.Velocity = Moveable.Velocity with { Y = -m_FastestFall };
        }
    }
}
