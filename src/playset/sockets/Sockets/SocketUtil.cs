namespace PimoPlayset.Sockets;

/// <summary>Reaches the socket of anything that may have one.</summary>
public static class SocketUtil
{
    public static Socket? GetSocket(object? item) => (item as ISocket)?.Socket.OrNull();

    public static int GetNestedChildCount(object? item) => GetSocket(item)?.NestedChildCount ?? 0;

    public static float GetNestedChildMass(object? item) => GetSocket(item)?.NestedChildMass ?? 0;

    /// <summary>The first at or below the socket that serves this very socket, and not that of a piece in it.</summary>
    internal static T? FindAccessory<T>(this Socket? socket, Func<T, Socket?> socketOf) where T : class
    {
        if (!socket.IsAlive())
        {
            return null;
        }

        return socket.Get<T>() is { } own && socketOf(own) == socket
            ? own
            : socket.FindAllBelow<T>().Find(accessory => socketOf(accessory) == socket);
    }
}
