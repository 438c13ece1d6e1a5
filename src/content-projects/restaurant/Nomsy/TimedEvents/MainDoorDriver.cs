/*
 * Ties a door socket to a PieceSpawnTimer. On creation it hands the timer a condition to check
 * before it counts down; while enabled it restarts the wait when the doorway is taken, and plays
 * the reactions and the bell for each spawned customer.
 */
using Nomsy.Audio;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.TimedEvents;

/// <summary>Lets customers arrive while the doorway is free, and rings the bell for each.</summary>
public sealed class MainDoorDriver : Component
{
    [Stored] internal Socket? m_DoorSocket;
    [Stored] internal Rotatable? m_BellRotatable;
    [Stored] internal AudioOnForce? m_BellAudio;

    public PieceSpawnTimer? SpawnTimer => Below(ref field);

    protected override void OnCreated()
    {
        if (SpawnTimer is null)
        {
            Log.Warning("Main Door needs a PieceSpawnTimer component for customer spawning!", this);
        }

        // A missing door socket fails the pattern just as an occupied one does, so without one no
        // wait runs down.
        SpawnTimer?.AddSpawnCondition(() => m_DoorSocket.OrNull() is { IsEmpty: true });
    }

    protected override void OnEnabled()
    {
        m_DoorSocket?.OnDidAttach += OnDoorwayTaken;
        SpawnTimer?.OnPieceSpawned += OnArrival;
    }

    protected override void OnDisabled()
    {
        m_DoorSocket?.OnDidAttach -= OnDoorwayTaken;
        SpawnTimer?.OnPieceSpawned -= OnArrival;
    }

    private void OnDoorwayTaken(Socket socket, ISocketable piece) => SpawnTimer?.ResetTimer();

    private void OnArrival(IPiece customer)
    {
        var reaction = TriggerRigReaction.FindInstance(customer);
        reaction?.TriggerFaceReaction();
        reaction?.TriggerBodyReaction();
        // Adds to whatever speed the bell still has, instead of setting it.
        m_BellRotatable.OrNull()?.AngularVelocity += 1;
        m_BellAudio.OrNull()?.PlayAudio();
    }
}
