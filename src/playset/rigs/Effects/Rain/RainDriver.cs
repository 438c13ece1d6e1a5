using PimoPlayset.Core;
using PimoPlayset.Spots;

namespace PimoPlayset.Effects.Rain;

/// <summary>Keeps an emitter dripping while the view is near it. A touch shakes one more drop loose.</summary>
public sealed class RainDriver : SpotDriver
{
    [Stored] internal RaindropEmitter m_Emitter = null!;
    [Stored] internal PassiveTouchSensor? m_Sensor;

    /// <summary>From the middle of the view. Splashes are as loud from anywhere, so distant ones must not be.</summary>
    [Stored] internal float m_Reach = 7;

    public override void UpdateDriver()
    {
        if (MathF.Abs(m_Emitter.Position.X) < m_Reach)
        {
            m_Emitter.UpdateEmitter();
        }

        m_Emitter.Destination?.UpdateLayer();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Sensor?.OnTrigger += m_Emitter.EmitRaindrop;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Sensor?.OnTrigger -= m_Emitter.EmitRaindrop;
    }
}
