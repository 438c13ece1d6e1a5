/*
 * Finds a part's rotation and stretch springs when they are first asked for, leaving subclasses to
 * step them in UpdateDriver.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>A part driver with springs. Those not given are looked for on its own object, once.</summary>
public abstract class SpringPartDriver : RigPartDriver
{
    [Stored] internal RotationSpring? m_RotationSpring;
    [Stored] internal StretchSpring? m_StretchSpring;

    private bool m_HasSoughtRotationSpring;
    private bool m_HasSoughtStretchSpring;

    public RotationSpring? RotationSpring
    {
        get => SeekOnce(ref m_RotationSpring, ref m_HasSoughtRotationSpring);
        set => m_RotationSpring = value;
    }

    public StretchSpring? StretchSpring
    {
        get => SeekOnce(ref m_StretchSpring, ref m_HasSoughtStretchSpring);
        set => m_StretchSpring = value;
    }

    protected T? SeekOnce<T>(ref T? spring, ref bool hasSought) where T : Component
    {
        if (!hasSought)
        {
            // Set before the search, so that a part without the spring is not searched again at
            // every step. A spring assigned later is still returned.
            hasSought = true;
            Own(ref spring);
        }

        return spring.OrNull();
    }
}
