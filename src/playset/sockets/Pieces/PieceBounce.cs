using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Sockets;
using PimoTouch;

namespace PimoPlayset.Pieces;

/// <summary>
/// Lets a plain piece answer a touch or a landing with a wobble and a sound. Unlike a rig, it costs nothing at rest.
/// </summary>
public sealed class PieceBounce : PieceListener
{
    private const float TouchKick = 0.06f;
    private const float SnapKick = -0.05f;
    private const float KickPerLandingSpeed = 0.3f;
    private const float QuietLandingSpeed = 0.03f;
    private const float RestEnergy = 1e-7f;

    [Stored] internal StretchSpring m_Spring = null!;

    /// <summary>A second drawing that keeps the first one's shape, such as the front of a bowl.</summary>
    [Stored] internal SceneObject? m_Front;
    [Stored] internal SceneObject? m_TouchAudio;
    [Stored] internal SceneObject? m_LandAudio;
    private Routine? m_Wobble;

    /// <summary>Up stretches it and down squashes it.</summary>
    public void Kick(float speed)
    {
        m_Spring.ApplyForce(new Vector2(0, speed));
        if (m_Wobble is not { IsRunning: true })
        {
            m_Wobble = StartRoutine(Wobble());
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Piece?.Grabbable?.OnGrab += OnGrab;
        Piece?.Floorable?.OnWillApplyFloor += OnLanding;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Piece?.Grabbable?.OnGrab -= OnGrab;
        Piece?.Floorable?.OnWillApplyFloor -= OnLanding;
        Settle();
    }

    protected override void OnAttach(Socket socket, Socketable socketable)
    {
        if (IsActiveAndEnabled && socket.Get<SocketSnapper>() is not null)
        {
            Kick(SnapKick);
        }
    }

    private void OnGrab(Grabbable grabbable, Touch touch)
    {
        Kick(TouchKick);
        AudioUtil.PlayAudio(m_TouchAudio);
    }

    private void OnLanding(Floorable floorable, FloorPoint point)
    {
        var speed = -Vector2.Dot(floorable.Moveable!.Velocity, point.Normal);
        if (speed > QuietLandingSpeed)
        {
            Kick(-speed * KickPerLandingSpeed);
            AudioUtil.PlayAudio(m_LandAudio);
        }
    }

    private IEnumerator Wobble()
    {
        while (m_Spring.Energy > RestEnergy)
        {
            m_Spring.ApplySpring();
            m_Front?.LocalScale = m_Spring.Transform.LocalScale;
            yield return null;
        }

        Settle();
    }

    private void Settle()
    {
        m_Spring.Stretchable?.ScaleVelocity = 0;
        m_Spring.Transform.LocalScale = Vector3.One;
        m_Front?.LocalScale = Vector3.One;
    }
}
