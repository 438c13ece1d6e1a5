/*
 * Turns socket events into messages for pieces. With m_NotifyAttachedDetached set, enabling
 * subscribes to the sockets below; an attach or detach then makes a message that carries this spot
 * and hands it to the routers of the piece and of everything stacked on it.
 */
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots;

/// <summary>A place made of sockets, which tells pieces, and all stacked on them, that they came or went.</summary>
public class Spot : Component
{
    [Stored] internal bool m_NotifyAttachedDetached;

    /// <summary>
    /// Found once and kept, so a socket added below later needs its own SubscribeToSocket call.
    /// </summary>
    public Socket[] Sockets => field ??= [.. FindAllBelow<Socket>()];

    public void SubscribeToSockets(Socket[] sockets) => Array.ForEach(sockets, SubscribeToSocket);

    public void UnsubscribeFromSockets(Socket[] sockets) => Array.ForEach(sockets, UnsubscribeFromSocket);

    public void SubscribeToSocket(Socket socket)
    {
        // Removing first keeps a repeated call from sending each message twice.
        UnsubscribeFromSocket(socket);
        if (socket.IsAlive())
        {
            socket.OnDidAttachInChildren += OnAttachInChildren;
            socket.OnDidDetachInChildren += OnDetachInChildren;
        }
    }

    public void UnsubscribeFromSocket(Socket socket)
    {
        socket.OnDidAttachInChildren -= OnAttachInChildren;
        socket.OnDidDetachInChildren -= OnDetachInChildren;
    }

    public void NotifyAttachedToSpot(ISocketable piece) => Notify(piece, new AttachedMessage(this));

    public void NotifyDetachedFromSpot(ISocketable piece) => Notify(piece, new DetachedMessage(this));

    protected override void OnEnabled()
    {
        if (m_NotifyAttachedDetached)
        {
            SubscribeToSockets(Sockets);
        }
    }

    /// <summary>
    /// Runs whatever the flag says, since removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDisabled() => UnsubscribeFromSockets(Sockets);

    protected virtual void OnAttachInChildren(Socket socket, ISocketable piece) => NotifyAttachedToSpot(piece);

    protected virtual void OnDetachInChildren(Socket socket, ISocketable piece) => NotifyDetachedFromSpot(piece);

    /// <summary>
    /// All the routers get the same message object, so a receiver that changes Sender changes it
    /// for those after it.
    /// </summary>
    private static void Notify(ISocketable piece, SpotMessage message) =>
        SpotMessageRouterUtil.GetNestedRouters(piece).ForEach(router => router.RouteMessage(message));
}
