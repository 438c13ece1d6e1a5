/*
 * Lets each step controller speak to a shared list view in the terms of its own step. Seven of the
 * interfaces build on IColoredItemStepView and so pair a list with a colour wheel; hats and head
 * shapes build on IItemStepView and have the list alone. The bodies are default interface members,
 * so a view class need only implement the generic members, and callers reach the typed ones
 * through the interface type. Nothing is stored here: events, delegates and calls go straight to
 * the generic member.
 */
namespace PimoPlix.Creator.Views;

// Each of these only gives the members of a generic step view the words of its own step.

/// <summary>Bodies and skin tones.</summary>
public interface IBodyStepView : IColoredItemStepView
{
    /// <summary>
    /// The accessors pass the handler on to ColorOptionDidChange, so a handler added under one name
    /// can be removed under the other, and one added under both runs twice.
    /// </summary>
    event Action<int>? SkinColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    /// <summary>
    /// Raised for the child's own choices only, so SelectBodyOption does not bring a handler back
    /// here, whereas the colour event can follow a call.
    /// </summary>
    event Action<int>? BodyOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// Holds one delegate, unlike the events: a new assignment replaces the former, and null
    /// disconnects it.
    /// </summary>
    OptionRequest? RequestBodyOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeSkinColorOptions(Rgba[] colors, int selectedIndex) => InitializeColorOptions(colors, selectedIndex);

    /// <summary>
    /// Turning the wheel to another colour by this call also raises SkinColorOptionDidChange, so a
    /// handler cannot take each event for a touch.
    /// </summary>
    void SelectSkinColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllSkinColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// Takes a count because bodies carry no details: 3 makes three default entries, 0 an empty
    /// list, and a negative count throws. With none marked as new, the list opens at the selected
    /// body.
    /// </summary>
    void InitializeBodyOptions(int count, int selectedIndex) =>
        InitializeItemOptions(new CreatorOptionDetail[count], selectedIndex);

    void SelectBodyOption(int index, bool animated) => SelectItemOption(index, animated);

    /// <summary>
    /// Empties the list of bodies only; the skin colours have their own call, so a full reset needs
    /// both.
    /// </summary>
    void ClearAllBodyOptions() => ClearAllItemOptions();
}

/// <summary>Clothes.</summary>
public interface IClothingStepView : IColoredItemStepView
{
    /// <summary>
    /// Also raised when a call moves the wheel, so a handler that edits the character must expect
    /// it while the controls are being set.
    /// </summary>
    event Action<int>? ClothingColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    /// <summary>
    /// The index counts within the list of outfits, not the colours: 2 is the third outfit.
    /// </summary>
    event Action<int>? ClothingOutfitOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// Reading gives back whatever was last set on RequestItemOption, under either name.
    /// </summary>
    OptionRequest? RequestClothingOutfitOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeClothingColorOptions(Rgba[] colors, int selectedIndex) =>
        InitializeColorOptions(colors, selectedIndex);

    void SelectClothingColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllClothingColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// Passes the details on unchanged, so they decide where the list opens: if only outfit 3 is
    /// new and 1 is selected, it opens at 3.
    /// </summary>
    void InitializeClothingOutfitOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    /// <summary>
    /// Concerns a single option and leaves the rest of the list in place, so no clearing is needed
    /// first.
    /// </summary>
    void ClothingOutfitOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectClothingOutfitOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllClothingOutfitOptions() => ClearAllItemOptions();
}

/// <summary>Glasses and the like.</summary>
public interface IEyewearStepView : IColoredItemStepView
{
    /// <summary>
    /// A class that declares this event itself, with its own storage, would cut the handlers off
    /// from ColorOptionDidChange.
    /// </summary>
    event Action<int>? EyewearColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    event Action<int>? EyewearOutfitOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// The view calls this once for each option as it nears the screen, so the handler should
    /// expect requests spread over time.
    /// </summary>
    OptionRequest? RequestEyewearOutfitOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeEyewearColorOptions(Rgba[] colors, int selectedIndex) =>
        InitializeColorOptions(colors, selectedIndex);

    void SelectEyewearColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllEyewearColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// When no detail is marked as new, the list opens at the selected index.
    /// </summary>
    void InitializeEyewearOutfitOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void EyewearOutfitOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectEyewearOutfitOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllEyewearOutfitOptions() => ClearAllItemOptions();
}

/// <summary>Hair styles and colours.</summary>
public interface IHairStepView : IColoredItemStepView
{
    /// <summary>
    /// Colours and styles are numbered separately, so the same index can arrive here and in
    /// HairStyleOptionDidChange with different meanings.
    /// </summary>
    event Action<int>? HairColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    event Action<int>? HairStyleOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// The handler may answer later than the call and may answer with null, so the view must cope
    /// with a style that has no icon.
    /// </summary>
    OptionRequest? RequestHairStyleOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeHairColorOptions(Rgba[] colors, int selectedIndex) => InitializeColorOptions(colors, selectedIndex);

    void SelectHairColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllHairColorOptions() => ClearAllColorOptions();

    void InitializeHairStyleOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void HairStyleOptionWasModified(int index) => ItemOptionWasModified(index);

    /// <summary>
    /// Marks the style without scrolling to it; only filling the list chooses where it opens.
    /// </summary>
    void SelectHairStyleOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllHairStyleOptions() => ClearAllItemOptions();
}

/// <summary>Head coverings.</summary>
public interface IHeadCoveringStepView : IColoredItemStepView
{
    /// <summary>
    /// Subscribing here or to ColorOptionDidChange has the same effect, so use one name throughout.
    /// </summary>
    event Action<int>? HeadCoveringColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    event Action<int>? HeadCoveringOutfitOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// Set this before filling the list, since the view may ask for icons as soon as options come
    /// near the screen.
    /// </summary>
    OptionRequest? RequestHeadCoveringOutfitOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeHeadCoveringColorOptions(Rgba[] colors, int selectedIndex) =>
        InitializeColorOptions(colors, selectedIndex);

    void SelectHeadCoveringColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllHeadCoveringColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// The number of coverings is the length of the array, and the selected index is passed on
    /// unchecked.
    /// </summary>
    void InitializeHeadCoveringOutfitOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void HeadCoveringOutfitOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectHeadCoveringOutfitOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllHeadCoveringOutfitOptions() => ClearAllItemOptions();
}

/// <summary>Skin features and tones.</summary>
public interface ISkinFeatureStepView : IColoredItemStepView
{
    /// <summary>
    /// Bears the same name as the event in IBodyStepView, but neither interface derives from the
    /// other, so a change to one does not reach the other.
    /// </summary>
    event Action<int>? SkinColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    event Action<int>? SkinFeatureOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    OptionRequest? RequestSkinFeatureOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeSkinColorOptions(Rgba[] colors, int selectedIndex) => InitializeColorOptions(colors, selectedIndex);

    void SelectSkinColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllSkinColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// Unlike bodies, features come with details, so new ones can be marked and draw the opening
    /// position to themselves.
    /// </summary>
    void InitializeSkinFeatureOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void SkinFeatureOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectSkinFeatureOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllSkinFeatureOptions() => ClearAllItemOptions();
}

/// <summary>Wheelchairs.</summary>
public interface IWheelchairStepView : IColoredItemStepView
{
    /// <summary>
    /// Removing a handler that was never added does nothing, as with any event built on delegates.
    /// </summary>
    event Action<int>? WheelchairColorOptionDidChange
    {
        add => ColorOptionDidChange += value;
        remove => ColorOptionDidChange -= value;
    }

    event Action<int>? WheelchairOutfitOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    /// <summary>
    /// To stop the requests, set this to null; clearing the outfits does not touch it.
    /// </summary>
    OptionRequest? RequestWheelchairOutfitOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeWheelchairColorOptions(Rgba[] colors, int selectedIndex) =>
        InitializeColorOptions(colors, selectedIndex);

    void SelectWheelchairColorOption(int index, bool animated) => SelectColorOption(index, animated);

    void ClearAllWheelchairColorOptions() => ClearAllColorOptions();

    /// <summary>
    /// Fills only the wheelchairs; their colours come through InitializeWheelchairColorOptions.
    /// </summary>
    void InitializeWheelchairOutfitOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void WheelchairOutfitOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectWheelchairOutfitOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllWheelchairOutfitOptions() => ClearAllItemOptions();
}

/// <summary>Hats.</summary>
public interface IHatStepView : IItemStepView
{
    /// <summary>
    /// Hats have no colour event beside this one, so each change reported here is a choice by the
    /// child.
    /// </summary>
    event Action<int>? HatOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    OptionRequest? RequestHatOption { get => RequestItemOption; set => RequestItemOption = value; }

    /// <summary>
    /// An index of -1 reaches the generic view as it is, since nothing is checked on the way.
    /// </summary>
    void InitializeHatOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void HatOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectHatOption(int index, bool animated) => SelectItemOption(index, animated);

    void ClearAllHatOptions() => ClearAllItemOptions();
}

/// <summary>Head shapes.</summary>
public interface IHeadShapeStepView : IItemStepView
{
    /// <summary>
    /// The members say Head where the interface says HeadShape; they still mean the one list of
    /// this step.
    /// </summary>
    event Action<int>? HeadOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    OptionRequest? RequestHeadOption { get => RequestItemOption; set => RequestItemOption = value; }

    void InitializeHeadOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    void HeadOptionWasModified(int index) => ItemOptionWasModified(index);

    void SelectHeadOption(int index, bool animated) => SelectItemOption(index, animated);

    /// <summary>
    /// Empties the whole step, as there is no colour wheel to clear besides the list.
    /// </summary>
    void ClearAllHeadOptions() => ClearAllItemOptions();
}
