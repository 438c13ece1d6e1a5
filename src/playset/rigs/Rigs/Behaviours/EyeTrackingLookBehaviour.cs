using PimoCore.Assignables;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Follows the target with the pupils alone.</summary>
public sealed class EyeTrackingLookBehaviour : FaceLookBehaviour, IAssignable<Face>
{
    public void Assign(Face? face) => Face = face;

    protected override void Look(Vector2 lookVector) => UpdateEyes(lookVector);
}
