/*
 * Connects a step's colour wheel to its ColoredSubcontroller, on top of the list wiring in
 * OutfitListStep. A pick on the wheel goes through ApplyColor and a pick in the list through
 * ApplyOption; both look up an outfit in the sub-controller and hand it to Apply, which sends it
 * to the creator. The wheelchair step replaces Apply so that the outfit is mounted, and keeps a
 * preferred colour that its sub-controller reads back through PreferredColorFunc.
 */
namespace PimoPlix.Creator;

/// <summary>A step that offers styles, each in colours of its own.</summary>
public abstract class ColoredStep<TView, TSubcontroller> : OutfitListStep<TView, TSubcontroller>
    where TView : class, IColoredItemStepView
    where TSubcontroller : ColoredSubcontroller
{
    public bool AreColorsInitialized => Subcontroller.AreColorsInitialized;

    public bool IsOkToSetColor => Subcontroller.IsOkToSetColor;

    protected virtual void Apply(IOutfit? outfit) => CharacterCreator.ApplyOutfit(outfit);

    protected virtual void ApplyColor(int index) => Apply(Subcontroller.GetOutfitWithColorIndex(index));

    /// <summary>
    /// A new style stays near the present colour: the sub-controller takes that style's outfit
    /// closest to the selected colour, or to white with nothing selected.
    /// </summary>
    protected override void ApplyOption(int index) => Apply(Subcontroller.GetOutfitWithClosestToSelectedColor(index));

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_View.ColorOptionDidChange += OnColorOptionDidChange;
        Subcontroller.ClearViewColorOptions += m_View.ClearAllColorOptions;
        Subcontroller.InitializeViewColorOptions += m_View.InitializeColorOptions;
        Subcontroller.SelectViewColorOption += m_View.SelectColorOption;
        Subcontroller.NoMatchingOutfitFound += OnNoMatchingOutfitFound;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_View.ColorOptionDidChange -= OnColorOptionDidChange;
        Subcontroller.ClearViewColorOptions -= m_View.ClearAllColorOptions;
        Subcontroller.InitializeViewColorOptions -= m_View.InitializeColorOptions;
        Subcontroller.SelectViewColorOption -= m_View.SelectColorOption;
        Subcontroller.NoMatchingOutfitFound -= OnNoMatchingOutfitFound;
    }

    private void OnColorOptionDidChange(int index)
    {
        if (IsOkToSetColor)
        {
            ApplyColor(index);
        }
    }

    /// <summary>
    /// The colour index can be dropped for slotted parts: they report only while nothing is
    /// selected, so ApplyOption searches by white, as the report did, and arrives at the same
    /// outfit.
    /// </summary>
    private void OnNoMatchingOutfitFound(int optionIndex, int colorIndex) => OnOutfitOptionDidChange(optionIndex);
}

/// <summary>Clothes.</summary>
public sealed class ClothingStepController : ColoredStep<IClothingStepView, ColoredPartSubcontroller>, IClothingStep
{
    public IClothingStepView ClothingView => m_View;
}

/// <summary>Glasses and the like.</summary>
public sealed class EyewearStepController : ColoredStep<IEyewearStepView, ColoredPartSubcontroller>, IEyewearStep
{
    public IEyewearStepView EyewearView => m_View;
}

/// <summary>Head coverings.</summary>
public sealed class HeadCoveringStepController
    : ColoredStep<IHeadCoveringStepView, ColoredPartSubcontroller>, IHeadCoveringStep
{
    public IHeadCoveringStepView HeadCoveringView => m_View;
}

/// <summary>Seats the character in a wheelchair, or stands it up.</summary>
public sealed class WheelchairStepController
    : ColoredStep<IWheelchairStepView, ColoredMountSubcontroller>, IWheelchairStep
{
    public IWheelchairStepView WheelchairView => m_View;

    /// <summary>The child's last colour, which outlasts a spell without a chair.</summary>
    public Rgba PreferredColor { get; set; }

    public void ApplyWheelchairOutfit(IOutfit? outfit)
    {
        // Only the first part counts as the mount. With a null outfit, or one without parts,
        // nothing is applied.
        if (outfit?.OutfitParts is [var mount, ..])
        {
            CharacterCreator.ApplyMount(mount.PartIdentifier, mount.SlotIdentifier, mount.Properties);
        }
    }

    protected override void Apply(IOutfit? outfit) => ApplyWheelchairOutfit(outfit);

    protected override void ApplyColor(int index)
    {
        // Read before applying, because the index belongs to the style selected now and a new
        // preview can change that. ApplyOption leaves this colour alone, so a choice of no chair
        // does not lose it.
        PreferredColor = Subcontroller.GetSelectedOutfitColor(index);
        base.ApplyColor(index);
    }

    protected override void OnViewWillShow(ICharacterCreatorStepView view)
    {
        // The base class searches for the nearest mount by this colour, so it is reset first;
        // otherwise the colour of the previous showing would steer the search. Afterwards it takes
        // the colour that was found.
        PreferredColor = Subcontroller.GetDefaultColor();
        base.OnViewWillShow(view);
        PreferredColor = Subcontroller.GetSelectedOutfitColor();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Passed as a delegate so that each search reads the colour of that moment.
        Subcontroller.PreferredColorFunc = () => PreferredColor;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Subcontroller.PreferredColorFunc = null;
    }
}
