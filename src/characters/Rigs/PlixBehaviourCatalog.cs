using PimoPlayset.Rigs.Behaviours;

namespace PimoPlix.Rigs;

/// <summary>Points at a rig's ready-made behaviours, for hosts that do not know how the rig is built.</summary>
public sealed class PlixBehaviourCatalog : Component
{
    [Stored] public RigBehaviourDriver? RigBehaviourDriver { get; internal set; }

    [Stored] public CompoundBehaviour? BodyReaction { get; internal set; }

    [Stored] public CompoundBehaviour? Idle { get; internal set; }

    [Stored] public ICompoundBehaviour? Look { get; internal set; }

    [Stored] public CompoundBehaviour? EatReaction { get; internal set; }

    [Stored] public CompoundBehaviour? FaceReaction { get; internal set; }

    [Stored] public CompoundBehaviour? PositiveFaceReaction { get; internal set; }

    [Stored] public CompoundBehaviour? Sleep { get; internal set; }
}
