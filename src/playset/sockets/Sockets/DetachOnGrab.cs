/*
 * Starts a detach when a held piece is grabbed, through the grab action it adds on attachment and
 * removes on detachment. In immediate mode the piece goes at once; otherwise a routine watches the
 * touch first.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Sockets;

/// <summary>Gives up a piece when it is grabbed: at once, or as soon as the touch turns out to be no tap.</summary>
public sealed class DetachOnGrab : Detacher
{
    private const float TapSlack = 0.1f;

    [Stored] internal DetachMode m_Mode = DetachMode.TapDeferred;

    public enum DetachMode
    {
        Immediate,
        TapDeferred,
    }

    public DetachMode Mode => m_Mode;

    protected override void OnPieceAttached(Socket socket, ISocketable piece) =>
        GrabbableUtil.AddGrabAction(piece, OnGrab);

    protected override void OnPieceDetached(Socket socket, ISocketable piece) =>
        GrabbableUtil.RemoveGrabAction(piece, OnGrab);

    private void OnGrab(Grabbable grabbable, Touch touch)
    {
        if (m_Mode == DetachMode.Immediate)
        {
            Detach(Socket!, PieceOf(grabbable));
        }
        else
        {
            StartRoutine(DetachAfterTapExpires(Socket!, PieceOf(grabbable), grabbable, touch));
        }
    }

    private IEnumerator DetachAfterTapExpires(Socket socket, ISocketable piece, Grabbable grabbable, Touch touch)
    {
        // Waiting ends when the touch changes, stops counting as a tap, or pulls the piece by 0.1
        // or more.
        while (grabbable.Touch == touch && touch.IsTap && grabbable.Pull.Length() < TapSlack)
        {
            yield return null;
        }

        // A finger that lifted in time leaves the piece where it is. The socket is compared
        // because something else may have moved the piece meanwhile.
        if (grabbable.IsGrabbed && piece.Socketable.Socket == socket)
        {
            Detach(socket, piece);
        }
    }
}
