using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Toggles;

namespace PimoPlayset.Spots.Common;

/// <summary>Each tooth of a wheel that goes past clicks, flicks a pointer and flips a toggle.</summary>
public sealed class Ratchet : SpotDriver
{
    [Stored] internal int m_Teeth = 8;
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal RotationSpring? m_Pointer;
    [Stored] internal Toggle? m_Toggle;

    /// <summary>Flashing lights are held to three flashes a second, however fast the wheel goes.</summary>
    private const float ShortestFlip = 1 / 6f;
    private const float Flick = 0.25f;

    private int m_Tooth;
    private float m_FlippedAt;

    public Rotatable Wheel => Own(ref field)!;

    private int Tooth => Maths.RoundToInt(Wheel.Degrees / 360 * m_Teeth + m_Teeth) % m_Teeth;

    public override void UpdateDriver()
    {
        m_Pointer?.ApplySpring();
        if (Tooth == m_Tooth)
        {
            return;
        }

        m_Tooth = Tooth;
        AudioUtil.PlayAudio(m_Audio);
        m_Pointer?.ApplyTorque(-Flick * Maths.Sign(Wheel.AngularVelocity));
        if (Clock.FixedTime - m_FlippedAt >= ShortestFlip)
        {
            m_FlippedAt = Clock.FixedTime;
            m_Toggle?.ToggleNext();
        }
    }
}
