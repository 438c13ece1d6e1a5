using System.Net;

namespace Glenmo.Engine;

/// <summary>Whose program holds a TCP socket of this machine, as the system says.</summary>
public interface ISocketOwners
{
    /// <summary>
    /// Whose the sockets are that a connection to the endpoint could reach: those that listen on its port at its
    /// address, or at any address of its kind, or at any address of both kinds. One of another user's is enough.
    /// </summary>
    /// <exception cref="IOException">The system does not say.</exception>
    Listener ListeningAt(IPEndPoint endpoint);

    /// <summary>
    /// Whose program holds the far end of a connection made on this machine: the socket whose own address is the one
    /// connected to, and whose partner's is the one connected from. Whoever listened as it was made, the far end is
    /// the one that hears what goes through it.
    /// </summary>
    /// <exception cref="IOException">The system does not say.</exception>
    FarEnd FarEndOf(IPEndPoint from, IPEndPoint to);
}

/// <summary>Whose program holds the far end of a connection.</summary>
public enum FarEnd
{
    /// <summary>No end that can still read is listed: the connection ended, or reached no listed socket.</summary>
    None,

    /// <summary>It waits to be taken from its listener by a program, which will be its holder.</summary>
    Waiting,

    /// <summary>A program of the user who runs the app.</summary>
    Own,

    /// <summary>A program of another user, the system's own included.</summary>
    Other,
}
