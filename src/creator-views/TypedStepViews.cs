/*
 * Lets step views of distinct types share the generic item lists by wrapping one. Calls and
 * handlers go to the inner view, while its four announcements are subscribed to in OnEnabled and
 * raised again with the wrapper as sender. The closing classes only pair an inner view type with
 * an interface.
 */
namespace PimoPlix.Creator.Views;

/// <summary>Stands for a generic view at or below it, whose announcements it repeats as its own.</summary>
public abstract class TypedStepView<TInner> : StepView, IItemStepView
    where TInner : ItemStepView
{
    [Stored] internal TInner? m_InnerView;

    public event Action<int>? ItemOptionDidChange
    {
        // Handlers are attached to the inner view itself, so one has to exist by then; with none,
        // the handler is not kept.
        add => FoundInner?.ItemOptionDidChange += value;
        // Uses the stored view, so unsubscribing does not set off a search.
        remove => m_InnerView?.ItemOptionDidChange -= value;
    }

    /// <summary>
    /// For calls that need an inner view: unlike FoundInner it keeps the stored one without
    /// checking it again, and using it fails when there is none.
    /// </summary>
    public TInner Inner => m_InnerView ??= FindBelow<TInner>()!;

    public OptionRequest? RequestItemOption { get => Inner.RequestItemOption; set => Inner.RequestItemOption = value; }

    /// <summary>
    /// Raises nothing itself; WillShow and DidShow come from the inner view through the relay, and
    /// so only while this view is enabled.
    /// </summary>
    public override void Show(bool animated) => FoundInner?.Show(animated);

    public override void Hide(bool animated) => FoundInner?.Hide(animated);

    public void InitializeItemOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        Inner.InitializeItemOptions(optionDetails, selectedIndex);

    public void SelectItemOption(int index, bool animated) => Inner.SelectItemOption(index, animated);

    public void ItemOptionWasModified(int index) => Inner.ItemOptionWasModified(index);

    public void ClearAllItemOptions() => Inner.ClearAllItemOptions();

    /// <summary>The generic view, or null while there is none.</summary>
    protected TInner? FoundInner => m_InnerView = m_InnerView.OrNull() ?? FindBelow<TInner>();

    protected override void OnEnabled()
    {
        if (FoundInner is { } inner)
        {
            // Clears an earlier subscription, so that enabling twice does not double the
            // announcements.
            Unrelay(inner);
            inner.WillShow += RaiseWillShow;
            inner.DidShow += RaiseDidShow;
            inner.WillHide += RaiseWillHide;
            inner.DidHide += RaiseDidHide;
        }
    }

    protected override void OnDisabled()
    {
        if (m_InnerView.OrNull() is { } inner)
        {
            Unrelay(inner);
        }
    }

    private void Unrelay(TInner inner)
    {
        inner.WillShow -= RaiseWillShow;
        inner.DidShow -= RaiseDidShow;
        inner.WillHide -= RaiseWillHide;
        inner.DidHide -= RaiseDidHide;
    }
}

/// <summary>Stands for a generic view with colours.</summary>
public abstract class TypedColoredStepView : TypedStepView<ColoredItemStepView>, IColoredItemStepView
{
    public event Action<int>? ColorOptionDidChange
    {
        add => FoundInner?.ColorOptionDidChange += value;
        remove => m_InnerView?.ColorOptionDidChange -= value;
    }

    public void InitializeColorOptions(Rgba[] colors, int selectedIndex) =>
        Inner.InitializeColorOptions(colors, selectedIndex);

    public void SelectColorOption(int index, bool animated) => Inner.SelectColorOption(index, animated);

    public void ClearAllColorOptions() => Inner.ClearAllColorOptions();
}

/// <summary>
/// Adds no members; the type and its interface are what tell it from its siblings.
/// </summary>
public sealed class BodyStepView : TypedColoredStepView, IBodyStepView;

public sealed class ClothingStepView : TypedColoredStepView, IClothingStepView;

public sealed class EyewearStepView : TypedColoredStepView, IEyewearStepView;

public sealed class HairStepView : TypedColoredStepView, IHairStepView;

public sealed class HeadCoveringStepView : TypedColoredStepView, IHeadCoveringStepView;

public sealed class SkinFeatureStepView : TypedColoredStepView, ISkinFeatureStepView;

public sealed class WheelchairStepView : TypedColoredStepView, IWheelchairStepView;

/// <summary>
/// Takes the plain list, so it offers no colour options.
/// </summary>
public sealed class HatStepView : TypedStepView<PlainItemStepView>, IHatStepView;

public sealed class HeadShapeView : TypedStepView<PlainItemStepView>, IHeadShapeStepView;
