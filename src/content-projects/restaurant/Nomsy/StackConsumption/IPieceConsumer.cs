using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>Takes part in every meal of the <see cref="StackConsumer"/> at or above its object.</summary>
public interface IPieceConsumer
{
    void BeginConsume(Socket socket, Piece piece);

    /// <param name="progress">From 0 to 1; the last step may overshoot.</param>
    void UpdateConsume(Socket socket, Piece piece, float progress);

    void EndConsume(Socket socket, Piece piece);
}

/// <summary>A consumer that does nothing in the calls it does not override.</summary>
public abstract class PieceConsumer : Component, IPieceConsumer
{
    public virtual void BeginConsume(Socket socket, Piece piece) { }

    public virtual void UpdateConsume(Socket socket, Piece piece, float progress) { }

    public virtual void EndConsume(Socket socket, Piece piece) { }
}
