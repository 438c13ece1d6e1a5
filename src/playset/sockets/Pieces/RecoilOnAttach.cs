/*
 * Turns the distance a piece jumps on attaching into an acceleration event on the root of its
 * stack. OnWillAttach records the position before the snap, and OnAttach compares it with the one
 * after.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>Sends a jolt through the whole stack when the piece snaps into place.</summary>
public sealed class RecoilOnAttach : PieceListener
{
    private const float Strength = 0.2f;

    /// <summary>Where the piece was just before it was last attached.</summary>
    public Vector2 Position { get; set; }

    public static void ApplyRecoil(Socketable socketable, Vector2 delta) =>
        Moveable.TriggerAccelerationEvent(socketable.OrNull()?.Root.Moveable, Strength * delta);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Position = Socketable?.Moveable.Position ?? Position;
        Socketable?.OnWillAttach += OnWillAttach;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Socketable?.OnWillAttach -= OnWillAttach;
    }

    protected override void OnAttach(Socket socket, Socketable socketable)
    {
        // This points back to where the piece came from: a snap from y 1 up to y 2 gives -1, and a
        // jolt of -0.2.
        var delta = Position - socketable.Moveable.Position;
        if (!delta.IsNearZero)
        {
            // The root is looked up when the delayed call runs, and OrNull covers a piece
            // destroyed by then.
            SocketManager.Instance?.DelayCall += () => ApplyRecoil(socketable, delta);
        }
    }

    private void OnWillAttach(Socket socket, Socketable socketable) => Position = socketable.Moveable.Position;
}
