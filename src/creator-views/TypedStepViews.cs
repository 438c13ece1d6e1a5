namespace PimoPlix.Creator.Views;

/// <summary>Stands for a generic view at or below it, whose announcements it repeats as its own.</summary>
public abstract class TypedStepView<TInner> : StepView, IItemStepView
    where TInner : ItemStepView
{
    [Stored] internal TInner? m_InnerView;

    public event Action<int>? ItemOptionDidChange
    {
        add => Inner.ItemOptionDidChange += value;
        remove => m_InnerView?.ItemOptionDidChange -= value;
    }

    public TInner Inner => m_InnerView ??= FindBelow<TInner>()!;

    public OptionRequest? RequestItemOption { get => Inner.RequestItemOption; set => Inner.RequestItemOption = value; }

    public override void Show(bool animated) => Inner.Show(animated);

    public override void Hide(bool animated) => Inner.Hide(animated);

    public void InitializeItemOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        Inner.InitializeItemOptions(optionDetails, selectedIndex);

    public void SelectItemOption(int index, bool animated) => Inner.SelectItemOption(index, animated);

    public void ItemOptionWasModified(int index) => Inner.ItemOptionWasModified(index);

    public void ClearAllItemOptions() => Inner.ClearAllItemOptions();

    protected override void OnEnabled()
    {
        Inner.WillShow += RaiseWillShow;
        Inner.DidShow += RaiseDidShow;
        Inner.WillHide += RaiseWillHide;
        Inner.DidHide += RaiseDidHide;
    }

    protected override void OnDisabled()
    {
        Inner.WillShow -= RaiseWillShow;
        Inner.DidShow -= RaiseDidShow;
        Inner.WillHide -= RaiseWillHide;
        Inner.DidHide -= RaiseDidHide;
    }
}

/// <summary>Stands for a generic view with colours.</summary>
public abstract class TypedColoredStepView : TypedStepView<ColoredItemStepView>, IColoredItemStepView
{
    public event Action<int>? ColorOptionDidChange
    {
        add => Inner.ColorOptionDidChange += value;
        remove => m_InnerView?.ColorOptionDidChange -= value;
    }

    public void InitializeColorOptions(Rgba[] colors, int selectedIndex) =>
        Inner.InitializeColorOptions(colors, selectedIndex);

    public void SelectColorOption(int index, bool animated) => Inner.SelectColorOption(index, animated);

    public void ClearAllColorOptions() => Inner.ClearAllColorOptions();
}

public sealed class BodyStepView : TypedColoredStepView, IBodyStepView;

public sealed class ClothingStepView : TypedColoredStepView, IClothingStepView;

public sealed class EyewearStepView : TypedColoredStepView, IEyewearStepView;

public sealed class HairStepView : TypedColoredStepView, IHairStepView;

public sealed class HeadCoveringStepView : TypedColoredStepView, IHeadCoveringStepView;

public sealed class SkinFeatureStepView : TypedColoredStepView, ISkinFeatureStepView;

public sealed class WheelchairStepView : TypedColoredStepView, IWheelchairStepView;

public sealed class HatStepView : TypedStepView<PlainItemStepView>, IHatStepView;

public sealed class HeadShapeView : TypedStepView<PlainItemStepView>, IHeadShapeStepView;
