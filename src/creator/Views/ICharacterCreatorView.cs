namespace PimoPlix.Creator.Views;

/// <summary>Shows one step view at a time. Its events are about the hub, to which all the others return.</summary>
public interface ICharacterCreatorView
{
    event Action? RootViewWillShow;

    event Action? RootViewDidShow;

    event Action? RootViewWillHide;

    event Action? RootViewDidHide;

    /// <summary>Shown, or on its way in.</summary>
    ICharacterCreatorStepView? CurrentView { get; }

    void ShowCharacterHub();

    void SetStepViewDetail(ICharacterCreatorStepView stepView, StepViewDetail detail);
}

/// <summary>A screenful of choices that slides in and out. It is inactive while hidden.</summary>
public interface ICharacterCreatorStepView
{
    event Action<ICharacterCreatorStepView>? WillHide;

    event Action<ICharacterCreatorStepView>? DidHide;

    event Action<ICharacterCreatorStepView>? WillShow;

    event Action<ICharacterCreatorStepView>? DidShow;

    bool AllowRandomCharacterPreviewReactions { get; }

    void Show(bool animated);

    void Hide(bool animated);
}

/// <summary>Whether a step's icon on the hub is wrapped as a gift, or left out.</summary>
public record struct StepViewDetail(bool IsUpdated, bool IsIconHidden);

/// <summary>The character on screen, which is a new copy after each edit.</summary>
public interface ICharacterPreview
{
    event Action<PlixCharacter>? NewCharacterPreview;
}

/// <summary>Brings the character on screen to life.</summary>
public interface ICharacterPreviewBehaviour
{
    void React();
}
