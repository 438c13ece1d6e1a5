/*
 * Asks each provider for a behaviour that suits the target, and passes activation, updates and
 * deactivation on to those that answered. The choice is made anew at activation and whenever
 * Target is set. Setting Target only replaces the list; it activates and deactivates nothing.
 */
using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Names a behaviour to run while looking at a target, or none.</summary>
public interface IConditionalLookBehaviourProvider
{
    IRigBehaviour? GetBehaviour(ILookTarget? target);
}

/// <summary>Runs whichever behaviours the providers at or below it find fitting for the target.</summary>
public sealed class ConditionalLookBehaviour : RigBehaviour, ILookBehaviour
{
    [Stored] internal ILookTarget? m_Target;

    private IConditionalLookBehaviourProvider[]? m_Providers;

    public List<IRigBehaviour> CurrentBehaviours { get; private set; } = [];

    public IConditionalLookBehaviourProvider[] Providers =>
        m_Providers ??= [.. FindAllBelow<IConditionalLookBehaviourProvider>()];

    public ILookTarget? Target
    {
        get => m_Target.OrNull();
        set
        {
            m_Target = value;
            UpdateCurrentBehaviours(Target);
        }
    }

    public override void Activate()
    {
        UpdateCurrentBehaviours(Target);
        CurrentBehaviours.ForEach(static behaviour => behaviour.Activate());
    }

    public override void Deactivate() => CurrentBehaviours.ForEach(static behaviour => behaviour.Deactivate());

    public override void UpdateBehaviour() =>
        CurrentBehaviours.ForEach(static behaviour => behaviour.UpdateBehaviour());

    public void UpdateCurrentBehaviours(ILookTarget? target)
    {
        // Forces a fresh search, so that providers added or removed since the last choice count.
        m_Providers = null;
        // OfType drops the nulls of providers with nothing to offer. A new list is made, so a walk
        // already under way finishes on the old one.
        CurrentBehaviours = [.. Providers.Select(provider => provider.GetBehaviour(target)).OfType<IRigBehaviour>()];
    }
}
