/*
 * Turns the piece in its socket into its mapped output after a delay. OnDidAttach arms it when the
 * piece has a mapping, and UpdateDriver waits until Delay has passed and nobody holds the piece,
 * then calls Swap, which stashes the input and attaches the output. Plucking the piece disarms it.
 * Each update also moves the socket on a damped spring around SocketRestPoint, which OnStart takes
 * from the socket's starting position, and snapping forces push that spring.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Effects;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;

namespace PimoPlayset.Pieces;

/// <summary>A transformer: a socket on a springy mount that swaps the piece left in it for another kind.</summary>
public sealed class MapPieceSpawnerDriver : SpotDriver
{
    [Stored] internal float m_SpringStiffness;
    [Stored] internal float m_SpringDamping;
    [Stored] internal SceneObject? m_InputAudio;
    [Stored] internal SceneObject? m_OutputAudio;

    [Stored] public float Mass { get; internal set; } = 1;

    /// <summary>How many seconds a piece sits before it changes.</summary>
    [Stored] public float Delay { get; internal set; }

    [Stored] public ParallaxParticles? Particles { get; internal set; }

    public DetachOnPluck? Pluck => Below(ref field);

    public SnappingForce SnappingForce => Own(ref field)!;

    public MapPieceSpawner Spawner => Own(ref field)!;

    public Socket Socket => SnappingForce.Sockets[0];

    public Moveable SocketMoveable => field ??= Socket.Get<Moveable>()!;

    /// <summary>A piece waits to be changed.</summary>
    public bool IsArmed { get; set; }

    public Vector2 SocketRestPoint { get; set; }

    public float TimeAttached { get; set; }

    public float TimeSinceAttached => Clock.FixedTime - TimeAttached;

    public override void UpdateDriver()
    {
        // Damping comes first, then the pull towards rest, then the move. With damping 0.1,
        // stiffness 0.2 and mass 2, a socket 1 below rest keeps 90% of its velocity and gains 0.1
        // upwards.
        SocketMoveable.LocalVelocity *= 1 - m_SpringDamping;
        SocketMoveable.LocalVelocity += (SocketRestPoint - SocketMoveable.LocalPosition) * m_SpringStiffness / Mass;
        SocketMoveable.ApplyVelocity();

        if (IsArmed && TimeSinceAttached > Delay && !GrabbableUtil.IsGrabbed(Socket.GetFirstContent()))
        {
            if (Socket.GetFirstContent() is Piece piece)
            {
                Swap(piece);
            }

            // Cleared only after Swap, so an OnDidAttach raised for the output finds it still
            // armed and does not arm it anew. Otherwise an output that has a mapping of its own
            // would change again.
            IsArmed = false;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SnappingForce.OnForceAt += OnForceAt;
        Socket.OnDidAttach += OnDidAttach;
        Pluck?.OnDetach += OnPlucked;
    }

    protected override void OnStart() => SocketRestPoint = SocketMoveable.LocalPosition;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SnappingForce.OnForceAt -= OnForceAt;
        Socket.OnDidAttach -= OnDidAttach;
        Pluck?.OnDetach -= OnPlucked;
    }

    /// <summary>
    /// Only the vertical part counts, so the mount bobs but is not pushed sideways.
    /// </summary>
    private void OnForceAt(Vector2 force, Vector2 point) => SocketMoveable.Velocity += new Vector2(0, force.Y) / Mass;

    private void OnPlucked(Socket socket, ISocketable piece) => IsArmed = false;

    private void OnDidAttach(Socket socket, ISocketable piece)
    {
        if (!IsArmed && Spawner.IsMapped(piece as IPiece))
        {
            IsArmed = true;
            AudioUtil.PlayAudio(m_InputAudio);
        }

        TimeAttached = Clock.FixedTime;
    }

    private void Swap(Piece input)
    {
        // The rider comes off before the stash, or it would go into the pool along with the input.
        var rider = input.Socket?.GetFirstContent();
        input.Socket?.Detach(rider);
        PieceManager.Instance?.StashPiece(input);

        // With no output to be had, a piece of the input's own kind is requested, which the stash
        // above has normally just put back in supply.
        var output = Spawner.Spawn(input) ?? PieceManager.Instance?.GetPiece(input.SKU);
        // Starting one unit below the socket makes the output snap upwards into place.
        output?.Moveable.Position = Socket.Position - Vector2.UnitY;
        Socket.Attach(output);
        Particles.OrNull()?.Play();
        if (rider is not null)
        {
            (output?.Socket ?? SocketManager.Instance?.FindAcceptingSocket(rider))?.Attach(rider);
        }

        AudioUtil.PlayAudio(m_OutputAudio);
    }
}
