using PimoCore.Assignables;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Has a say in how far a head tilts.</summary>
public interface IHeadTiltingModifier
{
    float GetModifiedHeadTilt(float headTilt);
}

/// <summary>Follows the target with the head alone.</summary>
public sealed class HeadTiltingLookBehaviour : HeadLookBehaviour, IAssignable<Face>
{
    public IHeadTiltingModifier[] Modifiers => field ??= [.. FindAllBelow<IHeadTiltingModifier>()];

    public void Assign(Face? face) => Face = face;

    public override float CalculateTargetHeadAngle(Vector2 lookVector)
    {
        var tilt = base.CalculateTargetHeadAngle(lookVector);
        foreach (var modifier in Modifiers)
        {
            tilt = modifier.GetModifiedHeadTilt(tilt);
        }

        return tilt;
    }
}
