using PimoPlayset.Core;
using PimoPlayset.Spots;

namespace PimoPlayset.Effects.Fire;

/// <summary>Sits in the middle of an extinguisher's jet, and damps the fires near it while it is held.</summary>
public sealed class ExtinguisherDriver : SpotDriver
{
    [Stored] internal FireDriver[] m_Fires = [];
    [Stored] internal float m_Reach = 1.7f;
    [Stored] internal float m_DampingPerStep = 0.016f;

    public Grabbable? Grabbable => Above(ref field);

    public override void UpdateDriver()
    {
        foreach (var fire in Grabbable is { IsGrabbed: true } ? m_Fires : [])
        {
            if (Vector2.Distance(fire.Position, Transform.Position.XY) < m_Reach)
            {
                fire.Douse(m_DampingPerStep);
            }
        }
    }
}
