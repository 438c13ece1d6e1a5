namespace PimoPlayset.Toggles;

/// <summary>Flips a toggle: the one given, else the one on its own object.</summary>
public abstract class ToggleTrigger : Component
{
    [Stored] internal Toggle? m_Toggle;

    public Toggle? Toggle => Own(ref m_Toggle);

    public void Trigger() => Toggle?.ToggleNext();
}
