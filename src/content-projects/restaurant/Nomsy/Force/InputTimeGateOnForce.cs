/*
 * Passes a force on to its targets, shortened to the clamp length, once the cool-down has run
 * since the last one passed. Forces in between are dropped, not queued, and do not restart the
 * wait.
 */
using PimoPlayset.Core;

namespace Nomsy.Force;

/// <summary>Lets one force through for each cool-down, and none stronger than a limit.</summary>
public sealed class InputTimeGateOnForce : Component, IForceable
{
    [Stored] internal float m_ForceClamp;
    [Stored] internal float m_InputCoolDown;
    [Stored] internal List<Component> m_Targets = [];

    public float TimePlayed { get; set; }

    public float TimeSincePlayed => Clock.FixedTime - TimePlayed;

    /// <summary>
    /// TimePlayed starts at 0, so the cool-down also counts from time 0 for the first force.
    /// </summary>
    public bool CanPlay => TimeSincePlayed >= m_InputCoolDown;

    public void ApplyForce(Vector2 force) => RouteForce(force);

    public void RouteForce(Vector2 force)
    {
        if (CanPlay)
        {
            ForceUtil.Push(m_Targets, force.ClampLength(m_ForceClamp));
            TimePlayed = Clock.FixedTime;
        }
    }
}
