using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Spots;

namespace PimoPlayset.Effects.Scaling;

/// <summary>Steps a scale controller, and squashes it with a sound at every touch.</summary>
public sealed class BounceOnTouch : SpotDriver
{
    [Stored] internal PassiveTouchSensor? m_Sensor;
    [Stored] internal Vector2 m_Impulse;
    [Stored] internal SceneObject? m_Audio;

    private bool m_IsBouncing;

    public ScaleController Controller => Own(ref field)!;

    public override void UpdateDriver()
    {
        if (m_IsBouncing)
        {
            Controller.UpdateController();
        }
    }

    public void Bounce()
    {
        m_IsBouncing = true;

        // In place of what is left of the last bounce, so that drumming fingers cannot pump it up.
        Controller.AddImpulse(m_Impulse - Controller.Velocity);
        AudioUtil.PlayAudio(m_Audio);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_Sensor?.OnTrigger += Bounce;
        Controller.OnTargetScaleReached += OnSettled;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Sensor?.OnTrigger -= Bounce;
        Controller.OnTargetScaleReached -= OnSettled;
    }

    private void OnSettled(ScaleController controller, Vector2 scale) => m_IsBouncing = false;
}
