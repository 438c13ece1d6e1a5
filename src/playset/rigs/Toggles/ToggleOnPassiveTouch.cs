using PimoPlayset.Core;

namespace PimoPlayset.Toggles;

/// <summary>Flips a toggle as soon as a finger lands on a sensor, leaving the touch to others.</summary>
public sealed class ToggleOnPassiveTouch : ToggleTrigger
{
    [Stored] internal PassiveTouchSensor? m_Sensor;

    public PassiveTouchSensor? Sensor => Own(ref m_Sensor);

    public void OnTrigger() => Trigger();

    protected override void OnEnabled()
    {
        Sensor?.OnTrigger -= OnTrigger;
        Sensor?.OnTrigger += OnTrigger;
    }

    protected override void OnDisabled() => m_Sensor?.OnTrigger -= OnTrigger;
}
