/*
 * Keeps one count of grabs for this object and the pieces in the listed sockets. Each grab gives
 * the grab cue, and the release cue comes when the count is back at zero. Handlers are set on
 * enabling, follow pieces in and out of the sockets, and are taken off on disabling.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;
using PimoTouch;

namespace PimoPlayset.Effects;

/// <summary>Cues an effect when an object, or a piece on it, is grabbed, and when the last finger lets go.</summary>
public sealed class ParticlesOnGrab : ParticleTrigger, IGrabbable
{
    [Stored] public TriggerType TriggerOnGrab { get; set; }

    [Stored] public TriggerType TriggerOnRelease { get; set; }

    [Stored] public Grabbable? Grabbable { get; set; }

    [Stored] public List<Socket> GrabbableSockets { get; set; } = [];

    public int GrabCount { get; private set; }

    public void OnGrab(Grabbable grabbable, Touch touch)
    {
        GrabCount++;
        Apply(TriggerOnGrab);
    }

    public void OnRelease(Grabbable? grabbable, Touch? touch)
    {
        // With two fingers, the first release goes from 2 to 1 and gives no cue, the second
        // reaches 0 and does. A release without a grab gives -1, which is reset to 0.
        if (--GrabCount <= 0)
        {
            Apply(TriggerOnRelease);
            GrabCount = 0;
        }
    }

    public void OnAttachPiece(Socket socket, ISocketable piece) => Watch(piece);

    public void OnDetachPiece(Socket socket, ISocketable piece)
    {
        // Counts as a release because, once forgotten, the piece can no longer report one.
        OnRelease(null, null);
        Forget(piece);
    }

    protected override void OnEnabled()
    {
        Watch(this);
        foreach (var socket in GrabbableSockets)
        {
            socket.OnDidAttach += OnAttachPiece;
            socket.OnDidDetach += OnDetachPiece;
            // Pieces already in the socket will not raise OnDidAttach, so they are watched
            // directly.
            Array.ForEach(socket.GetContents(), Watch);
        }
    }

    protected override void OnDisabled()
    {
        Forget(this);
        // Relies on the same list as OnEnabled: a socket taken out in between would keep its
        // handlers.
        foreach (var socket in GrabbableSockets)
        {
            socket.OnDidAttach -= OnAttachPiece;
            socket.OnDidDetach -= OnDetachPiece;
            Array.ForEach(socket.GetContents(), Forget);
        }
    }

    private void Watch(object item)
    {
        GrabbableUtil.AddGrabAction(item, OnGrab);
        GrabbableUtil.AddReleaseAction(item, OnRelease);
    }

    private void Forget(object item)
    {
        GrabbableUtil.RemoveGrabAction(item, OnGrab);
        GrabbableUtil.RemoveReleaseAction(item, OnRelease);
    }
}
