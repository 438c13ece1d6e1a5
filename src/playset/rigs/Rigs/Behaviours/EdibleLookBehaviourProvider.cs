using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Offers a face for food, or one for everything else.</summary>
public sealed class EdibleLookBehaviourProvider : Component, IConditionalLookBehaviourProvider
{
    [Stored] internal bool m_IsTargetEdible;

    [Stored] public FaceBehaviour? FaceBehaviour { get => field.OrNull(); internal set; }

    public IRigBehaviour? GetBehaviour(ILookTarget? target) =>
        LookTargetFocusMessage.IsTargetEdible(target) == m_IsTargetEdible ? FaceBehaviour : null;
}
