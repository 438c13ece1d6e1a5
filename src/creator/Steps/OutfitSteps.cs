/*
 * Applies plain outfits by their index in the list and, for hair and skin features, adds a colour
 * that is independent of the outfit chosen. That colour comes from a CharacterSwatchOptionProvider
 * and is set as a property of the character, whereas the coloured steps choose another outfit for
 * another colour. OutfitAndSwatchStep fills the colours before the list on showing and on a new
 * character, then passes picks on once they are ready.
 */
using PimoPlix.Creator.Providers;

namespace PimoPlix.Creator;

/// <summary>A step that offers plain outfits.</summary>
public abstract class OutfitStep<TView> : OutfitListStep<TView, OutfitStepSubcontroller>
    where TView : class, IItemStepView
{
    /// <summary>
    /// The sub-controller returns null if it has no current collection, and that null is passed on
    /// to the creator.
    /// </summary>
    protected override void ApplyOption(int index) => CharacterCreator.ApplyOutfit(Subcontroller.GetOutfit(index));
}

/// <summary>A step that offers plain outfits, and a colour that belongs to the whole character.</summary>
public abstract class OutfitAndSwatchStep<TView> : OutfitStep<TView>
    where TView : class, IColoredItemStepView
{
    [Stored] internal CharacterSwatchOptionProvider m_ColorProvider = null!;

    public CharacterSwatchOptionProvider ColorProvider => m_ColorProvider;

    public bool AreAllColorsInitialized => ColorProvider.AreAllColorsInitialized;

    /// <summary>
    /// The activity flag is the step's own here, not the one that the sub-controller raises when
    /// the view shows.
    /// </summary>
    public bool IsOkToSetColor => AreAllColorsInitialized && IsActiveEditingStep;

    protected override void OnViewWillShow(ICharacterCreatorStepView view)
    {
        InitializeColorOptions();
        base.OnViewWillShow(view);
    }

    protected override void OnNewCharacter(PlixCharacterDefinition definition)
    {
        // A new character can have another colour, so the swatches are set up from its definition
        // again and not only on showing.
        InitializeColorOptions();
        base.OnNewCharacter(definition);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_View.ColorOptionDidChange += OnColorOptionDidChange;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_View.ColorOptionDidChange -= OnColorOptionDidChange;
    }

    private void InitializeColorOptions() =>
        ColorProvider.Initialize(CharacterCreator.CharacterDefinition, m_View.InitializeColorOptions);

    private void OnColorOptionDidChange(int index)
    {
        // Reports that come while the swatches are still being set up, or while the step is
        // inactive, must not recolour the character.
        if (IsOkToSetColor)
        {
            // The provider turns the index into properties and hands them to the creator's
            // ApplyProperties; the outfit list is not involved.
            ColorProvider.ApplyProperty(index, CharacterCreator.ApplyProperties);
        }
    }
}

/// <summary>Hair styles and the hair's colour.</summary>
public sealed class HairStepController : OutfitAndSwatchStep<IHairStepView>, IHairStep
{
    public IHairStepView HairView => m_View;

    public bool AreAllHairColorsInitialized => AreAllColorsInitialized;

    public bool AreHairStylesInitialized => AreOutfitsInitialized;

    public bool IsOkToSetHairColor => IsOkToSetColor;

    public bool IsOkToSetHairStyle => IsOkToSetOutfit;
}

/// <summary>Freckles and the like, and the skin's colour.</summary>
public sealed class SkinFeatureStepController : OutfitAndSwatchStep<ISkinFeatureStepView>, ISkinFeatureStep
{
    public ISkinFeatureStepView SkinFeatureView => m_View;
}

/// <summary>Hats.</summary>
public sealed class HatStepController : OutfitStep<IHatStepView>, IHatStep
{
    public IHatStepView HatView => m_View;
}

/// <summary>Head shapes.</summary>
public sealed class HeadShapeStepController : OutfitStep<IHeadShapeStepView>, IHeadShapeStep
{
    public IHeadShapeStepView HeadShapeView => m_View;
}
