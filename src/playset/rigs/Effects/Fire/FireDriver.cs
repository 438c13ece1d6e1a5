using PimoPlayset.Core;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Spots;

namespace PimoPlayset.Effects.Fire;

/// <summary>Runs a fire that a touch lights and that rain or foam puts out.</summary>
public sealed class FireDriver : SpotDriver
{
    /// <summary>Flames that are damped down to this size go out.</summary>
    private const float Smallest = 0.3f;

    [Stored] internal PassiveTouchSensor? m_Sensor;
    [Stored] internal RainLayer? m_Rain;
    [Stored] internal float m_Radius = 0.9f;
    [Stored] internal float m_DampingPerDrop = 0.07f;

    /// <summary>The size that damped flames win back in a step.</summary>
    [Stored] internal float m_Recovery = 0.002f;

    /// <summary>On exactly while the fire burns: its glow, its heat.</summary>
    [Stored] internal List<Component> m_WhileLit = [];

    public Fire Fire => Below(ref field)!;
    public Vector2 Position => Fire.Transform.Position.XY;

    public override void UpdateDriver()
    {
        CatchRain();
        Fire.RestingScale += Fire.Ignited ? m_Recovery : 0;
        Fire.UpdateFire();
        foreach (var component in m_WhileLit)
        {
            component.Enabled = Fire.Ignited;
        }
    }

    /// <summary>Lights the fire, or makes it flare.</summary>
    public void Stoke()
    {
        Fire.IgniteFire();
        Fire.Velocity = 0.12f * Fire.Scale;
    }

    /// <param name="amount">The share of the flames' full size that is lost.</param>
    public void Douse(float amount)
    {
        Fire.OnCollision(amount);
        if (Fire.RestingScale < Smallest)
        {
            Fire.ExtinguishFire();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Sensor?.OnTrigger += Stoke;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Sensor?.OnTrigger -= Stoke;
    }

    private void CatchRain()
    {
        if (m_Rain is null || !Fire.Ignited)
        {
            return;
        }

        foreach (var drop in m_Rain.Drops)
        {
            if (Vector2.Distance(drop.Moveable.Position, Position) < m_Radius)
            {
                Fire.PlaySteamParticles(drop.Moveable.Position);
                m_Rain.Impact(drop);
                Douse(m_DampingPerDrop);
            }
        }
    }
}
