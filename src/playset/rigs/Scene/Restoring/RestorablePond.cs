using PimoPlayset.Spots.Water;

namespace PimoPlayset.Scene.Restoring;

/// <summary>
/// Remembers what has fallen into a pond, whose floats do not outlast the scene. It is put back on the floor there,
/// from where the bank launches it again.
/// </summary>
public sealed class RestorablePond : RestorableSceneObject<RestorableRootSocket.RestoreData>
{
    public PondBank Bank => Own(ref field)!;

    protected override RestorableRootSocket.RestoreData Save() => new(
    [
        .. from raft in Bank.Pond.SocketDriver!.Moveables.Keys
           where raft.Get<RestorableRootSocket>() is null
           let place = Bank.m_Floor.Transform.InverseTransformPoint(raft.Position with { Y = Bank.Pond.WaterHeight })
           from stack in RestorableRootSocket.SaveContents(raft)
           select stack with { LocalPosition = place - new Vector2(0, 0.1f) },
    ]);

    protected override void Restore(RestorableRootSocket.RestoreData data) =>
        RestorableRootSocket.RestoreContents(Bank.m_Floor, data.Contents);
}
