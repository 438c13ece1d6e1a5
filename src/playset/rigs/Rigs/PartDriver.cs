using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Steps a part's springs and then its dock, so that what hangs on the part follows at once.</summary>
public sealed class PartDriver : SpringPartDriver
{
    [Stored] internal ScaleSpring? m_ScaleSpring;

    private bool m_HasSoughtScaleSpring;

    [Stored] public IDock? Dock { get => field.OrNull(); set; }

    public PartDock? PartDock
    {
        get => Dock as PartDock;
        set => Dock = value;
    }

    public ScaleSpring? ScaleSpring
    {
        get => SeekOnce(ref m_ScaleSpring, ref m_HasSoughtScaleSpring);
        set => m_ScaleSpring = value;
    }

    public override void UpdateDriver()
    {
        RotationSpring?.ApplySpring();
        ScaleSpring?.ApplySpring();
        StretchSpring?.ApplySpring();
        Dock?.UpdateDock();
    }
}
