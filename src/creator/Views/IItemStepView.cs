using PimoPlayset.Rigs;

namespace PimoPlix.Creator.Views;

/// <summary>Asks for an option's icon. The answer comes at once or later, and may be no object.</summary>
public delegate void OptionRequest(int index, Action<int, SceneObject?>? completed);

/// <summary>A step view with a list of options.</summary>
public interface IItemStepView : ICharacterCreatorStepView
{
    /// <summary>Only for the child's own choices.</summary>
    event Action<int>? ItemOptionDidChange;

    /// <summary>Called once for each option, when it comes near the screen.</summary>
    OptionRequest? RequestItemOption { get; set; }

    /// <summary>Opens the list at the first new option, or else at the selected one.</summary>
    void InitializeItemOptions(CreatorOptionDetail[] optionDetails, int selectedIndex);

    /// <summary>Marks it at once, without scrolling.</summary>
    void SelectItemOption(int index, bool animated);

    void ItemOptionWasModified(int index);

    void ClearAllItemOptions();
}

/// <summary>A step view with nothing but the list.</summary>
public interface IPlainItemStepView : IItemStepView
{
    int SelectedObjectIndex { get; }
}

/// <summary>A step view with a wheel of colours beside its list.</summary>
public interface IColoredItemStepView : IItemStepView
{
    /// <summary>Whenever the wheel comes to another colour, by a finger or by a call.</summary>
    event Action<int>? ColorOptionDidChange;

    void InitializeColorOptions(Rgba[] colors, int selectedIndex);

    void SelectColorOption(int index, bool animated);

    void ClearAllColorOptions();
}

/// <summary>The wheel of step icons.</summary>
public interface IHubStepView : ICharacterCreatorStepView
{
    event Action<ICharacterCreatorStepView>? DidSelectViewOption;

    void AddViewOption(ICharacterCreatorStepView stepView, SceneObject icon);

    void SetStepViewDetail(ICharacterCreatorStepView stepView, StepViewDetail detail);
}

/// <summary>A list of voices that can be tried.</summary>
public interface IVoiceStepView : ICharacterCreatorStepView
{
    event Action<int>? VoiceOptionDidChange;

    OptionRequest? RequestVoiceOption { get; set; }

    Func<int, AudioClipWithVolume>? GetVoiceSample { get; set; }

    void InitializeVoiceOptions(CreatorOptionDetail[] optionDetails, int selectedIndex);

    void ClearAllVoiceOptions();

    void SelectVoiceOption(int index, bool animated);

    void OnCharacterPreviewDidGenerate(PlixCharacter character);
}
