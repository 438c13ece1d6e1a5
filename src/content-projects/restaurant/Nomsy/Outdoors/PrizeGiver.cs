using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Effects;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;

namespace Nomsy.Outdoors;

/// <summary>Tosses a treat out of a wheel's hub as the wheel runs down from a good spin.</summary>
public sealed class PrizeGiver : SpotDriver
{
    // Radians a step.
    private const float GoodSpin = 0.05f;
    private const float RunDown = 0.008f;

    [Stored] internal Rotatable m_Wheel = null!;
    [Stored] internal ListPieceSpawner m_Prizes = null!;
    [Stored] internal Socket m_Air = null!;
    [Stored] internal Vector2 m_Toss;
    [Stored] internal ParallaxParticles? m_Particles;
    [Stored] internal SceneObject? m_Audio;

    private bool m_WasTouched;
    private bool m_IsOwed;

    private Grabbable? Grabbable => field ??= m_Wheel.Get<Grabbable>();

    public override void UpdateDriver()
    {
        var speed = MathF.Abs(m_Wheel.AngularVelocity);

        // Only a finger's spin counts: each prize stirs the wheel as it falls past.
        m_WasTouched |= Grabbable is { IsGrabbed: true };
        m_IsOwed |= m_WasTouched && speed > GoodSpin;
        if (m_IsOwed && speed < RunDown)
        {
            m_IsOwed = m_WasTouched = false;
            Give();
        }
    }

    private void Give()
    {
        m_Particles?.Play();
        AudioUtil.PlayAudio(m_Audio);
        if (m_Prizes.SpawnRandomPiece() is { } prize)
        {
            prize.Moveable.Position = m_Wheel.Position;
            m_Air.Attach(prize);
            prize.Moveable.Velocity = m_Toss with { X = Dice.Range(-m_Toss.X, m_Toss.X) };
        }
    }
}
