/*
 * Plays sounds for the meals of a StackConsumer: one when a piece is finished, the other looped
 * from BeginConsume to EndConsume.
 */
using PimoAudio;
using PimoPlayset.Audio;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>A sound as each piece is finished.</summary>
public sealed class AudioOnConsume : PieceConsumer
{
    [Stored] internal SceneObject? m_Audio;

    public override void EndConsume(Socket socket, Piece piece) => AudioUtil.PlayAudio(m_Audio);
}

/// <summary>A loop for as long as each piece takes.</summary>
public sealed class AudioWhileConsuming : PieceConsumer
{
    [Stored] internal SceneObject? m_Audio;

    public AudioPlayer? AudioPlayer { get => field.OrNull(); private set; }

    public override void BeginConsume(Socket socket, Piece piece)
    {
        // The player of an earlier piece is stopped before its reference is overwritten, as its
        // loop would otherwise play on with nothing left to stop it.
        AudioPlayer?.Stop();
        AudioPlayer = AudioUtil.PlayAudio(m_Audio);
        AudioPlayer?.Source.Loop = true;
    }

    public override void EndConsume(Socket socket, Piece piece) => AudioPlayer?.Stop();
}
