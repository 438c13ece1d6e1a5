namespace PimoPlix.Creator;

/// <summary>A step's controller. It lies below the creator, and not on its view, which is often inactive.</summary>
public abstract class CreatorStep<TView> : Component, ICharacterCreatorStep
    where TView : class, ICharacterCreatorStepView
{
    [Stored] internal TView m_View = null!;

    private ICharacterCreator? m_CharacterCreator;

    public ICharacterCreatorStepView? View => m_View.OrNull();

    public ICharacterCreator CharacterCreator => Above(ref m_CharacterCreator)!;

    public bool IsActiveEditingStep { get; set; }

    public virtual bool HasContent => true;

    public virtual bool HasNewContent => false;
}

/// <summary>The step that leads to the others.</summary>
public interface IHubStep : ICharacterCreatorStep
{
    IHubStepView HubView { get; }
}

/// <summary>Lets the creator treat the hub like any step. It edits nothing.</summary>
public sealed class HubStepController : CreatorStep<IHubStepView>, IHubStep
{
    public IHubStepView HubView => m_View;
}
