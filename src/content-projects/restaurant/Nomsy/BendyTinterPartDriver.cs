using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace Nomsy;

/// <summary>Steps the springs of a part and shows their result on a tinted bendy mesh.</summary>
public sealed class BendyTinterPartDriver : BendyPartDriver
{
    public static void UpdateBendyTinter(BendyMeshTinter? mesh, RotationSpring? rotation, StretchSpring? stretch) =>
        UpdateBendyMesh(mesh, rotation, stretch);

    public void RegisterWithRigDriver(RigDriver? driver) => driver?.Add(this);

    public void DeregisterFromRigDriver(RigDriver? driver) => driver?.Remove(this);
}
