using PimoPlayset.Toggles;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Flips a toggle whenever its state begins.</summary>
public sealed class ToggleOnBehaviour : RigBehaviour
{
    [Stored] internal Toggle? m_Toggle;

    public Toggle? Toggle => Own(ref m_Toggle);

    public override void Activate() => Trigger();

    public void Trigger() => Toggle?.ToggleNext();
}
