/*
 * Runs both springs first, copies their result to the mesh next and updates the dock last, so
 * whatever follows the dock reacts to this step's shape.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects.Bendy;

namespace PimoPlayset.Rigs;

/// <summary>Steps the springs of a part and shows their result as the bend and stretch of a mesh.</summary>
public class BendyPartDriver : SpringPartDriver
{
    [Stored] public BendyDock? BendyDock { get => field.OrNull(); set; }

    [Stored] public BendyMesh? BendyMesh { get => field.OrNull(); set; }

    public static void UpdateBendyMesh(BendyMesh? bendyMesh, RotationSpring? rotation, StretchSpring? stretch)
    {
        if (bendyMesh is null)
        {
            return;
        }

        if (stretch?.Stretchable is { } stretchable)
        {
            bendyMesh.Transform.LocalScale = stretchable.Transform.LocalScale;
        }

        // The turn is spread over the length: 30 degrees over 2 give 15. At length zero the old
        // bend stays, which avoids a division by zero.
        if (rotation?.Rotatable is { Length: > 0 and var length } rotatable)
        {
            bendyMesh.BendAmount = rotatable.Degrees / length;
        }
    }

    public override void UpdateDriver()
    {
        RotationSpring?.ApplySpring();
        StretchSpring?.ApplySpring();
        UpdateBendyMesh(BendyMesh, RotationSpring, StretchSpring);
        BendyDock?.UpdateDock();
    }
}
