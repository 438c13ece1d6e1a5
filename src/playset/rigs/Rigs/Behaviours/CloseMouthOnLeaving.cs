using PimoPlayset.Pieces;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Closes a mouth however its state ends, so that a rig that is asleep or put away takes no food.</summary>
public sealed class CloseMouthOnLeaving : RigBehaviour
{
    [Stored] public EatingMouth? Mouth { get => field.OrNull(); set; }

    public override void Deactivate() => Mouth?.Deactivate();
}
