/*
 * Turns the outfit collections of the current rig into styles and colours, finds the outfit that
 * fits the character, and keeps a list, a wheel and the icons in line with it. OnViewWillShow
 * fills the controls, and OnCharacterPreviewGenerated refreshes them after a new preview while the
 * step is active. Both get SelectedOutfitData from the subclass, and the wheel's colours, the
 * marked entries and the icons' colours follow from it. Options and selection are cached until
 * ClearOptions drops them together, because the selection holds indexes into the options. Icons
 * are made when the list asks for them, and the subclass's Dress puts the outfit on them.
 */
using PimoPlix.Creator.Providers;

namespace PimoPlix.Creator;

/// <summary>
/// A list of styles and a wheel with the colours of the selected one. It works out which outfit the character wears and
/// keeps both on it.
/// </summary>
public abstract class ColoredSubcontroller : OutfitListSubcontroller
{
    [Stored] internal RigColoredPartOutfitCollection[] m_RigOutfitCollections = [];

    /// <summary>
    /// Built on first reading and dropped by ClearOptions. Option indexes are counted after styles
    /// without outfits under the filter are left out: of three styles whose second has none, the
    /// third becomes option 1.
    /// </summary>
    private List<OutfitCollectionData>? m_AllCurrentRigOptions;

    // The option whose colours the wheel holds.
    private int m_WheelOption;

    public event Action? ClearViewColorOptions;

    public event Action<Rgba[], int>? InitializeViewColorOptions;

    public event Action<int, bool>? SelectViewColorOption;

    /// <summary>The character wears none of the outfits; this option and colour come nearest.</summary>
    public event Action<int, int>? NoMatchingOutfitFound;

    public bool AreColorsInitialized { get; private set; }

    public bool IsOkToSetColor => AreColorsInitialized && IsActiveEditingStep;

    public OutfitData? SelectedOutfitData { get; private set; }

    public Rgba SelectedOutfitDataColor => SelectedOutfitData?.Color ?? Rgba.White;

    public OptionWorkshop Workshop => field ??= new OptionWorkshop(this, CharacterCreator);

    public Dictionary<string, IColoredPartOutfitCollectionSet> RigOutfitCollectionMap => field ??=
        m_RigOutfitCollections.ByRig(entry => entry.RigPartInfo, entry => entry.ColoredPartOutfitCollectionSet);

    /// <summary>Empty for a rig that nothing was made for.</summary>
    public List<OutfitCollectionData> AllCurrentRigOptions => m_AllCurrentRigOptions ??=
    [
        .. RigOutfitCollectionMap.GetValueOrDefault(CurrentRigIdentifier ?? "").Styles(Filter)
            .Where(style => style.GetOutfitCount(Filter) > 0)
            .Select((style, option) => new OutfitCollectionData(option, [.. Enumerable
                .Range(0, style.GetOutfitCount(Filter))
                .Select(i => new OutfitData(option, i, style.GetColoredPartOutfit(i, Filter)))])),
    ];

    protected IEnumerable<OutfitData> AllOutfits => AllCurrentRigOptions.SelectMany(option => option.OutfitDatas);

    /// <summary>
    /// With nothing selected the first style stands in, so that the wheel still has colours to
    /// offer. Null if the rig has no styles.
    /// </summary>
    protected OutfitCollectionData? SelectedOption =>
        AllCurrentRigOptions.ElementAtOrDefault(SelectedOutfitData?.OutfitCollectionIndex ?? 0);

    private IOutfitFilter? Filter => CharacterCreator.OutfitFilter;

    private IEnumerable<IColoredPartOutfitCollection> StylesOfAllRigs =>
        RigOutfitCollectionMap.Values.SelectMany(set => set.Styles(Filter));

    /// <summary>
    /// Squared distance over the first three components; the fourth is dropped. Ranking needs no
    /// square root. Seen from (1, 0, 0), the colour (1, 0.5, 0) scores 0.25 and (0, 0, 1) scores 2,
    /// so the former is nearer.
    /// </summary>
    public static float GetDistanceScore(Rgba a, Rgba b) => ((Vector4)(a - b)).AsVector3().LengthSquared();

    /// <summary>
    /// On a tie the earlier colour wins. An index outside the options gives null.
    /// </summary>
    public OutfitData? GetBestOutfit(int optionIndex, Rgba color) => AllCurrentRigOptions
        .ElementAtOrDefault(optionIndex)?.OutfitDatas.MinBy(outfit => GetDistanceScore(outfit.Color, color));

    public IOutfit? GetOutfitWithColorIndex(int colorIndex) =>
        SelectedOption?.OutfitDatas.ElementAtOrDefault(colorIndex)?.ColoredPartOutfit.Outfit;

    public IOutfit? GetOutfitWithClosestToSelectedColor(int optionIndex) =>
        GetBestOutfit(optionIndex, SelectedOutfitDataColor)?.ColoredPartOutfit.Outfit;

    public override bool HasContent(CreatorSessionDetail sessionDetail) => StylesOfAllRigs.Any();

    public override bool HasUpdatedContent(CreatorSessionDetail sessionDetail) =>
        StylesOfAllRigs.SelectMany(style => style.List(Filter)).Any(sessionDetail.IsNew);

    public override void OnViewWillShow(ICharacterCreatorStepView view)
    {
        if (CharacterCreator.CharacterPreview is { } preview)
        {
            var definition = CharacterCreator.CharacterDefinition;
            OnNewRig(definition);
            // This first look reports nothing to the step. Its result, which may be null, decides
            // how the list and the wheel open.
            SelectedOutfitData = CalculateSelectedOutfitData(definition, applyIfInvalid: false);
            Workshop.CreateProcessedPreview(preview, definition);
            InitializeStyleOptions();
            InitializeColorOptions();
            if (PrepareForcedSelection())
            {
                // The second look can land in another style than the wheel was filled for. With no
                // match the wheel holds style 0; if the nearest outfit is in style 3, the call
                // below fills the wheel again, and if it is in style 0 the wheel stays.
                SelectedOutfitData = CalculateSelectedOutfitData(definition, applyIfInvalid: true);
                InitializeColorOptions();
            }
        }

        // Raised even without a preview, so that OnCharacterPreviewGenerated can fill the controls
        // once one arrives.
        IsActiveEditingStep = true;
        SetControlsToSelected(animated: false);
    }

    public override void OnCharacterPreviewGenerated(PlixCharacter? character)
    {
        if (!character.IsAlive() || !IsActiveEditingStep)
        {
            return;
        }

        var (definition, hadSelection) = (CharacterCreator.CharacterDefinition, SelectedOutfitData is not null);
        SelectedOutfitData = CalculateSelectedOutfitData(definition, applyIfInvalid: false);
        // Going from or to no selection can leave the option index unchanged, since none counts as
        // option 0. Lowering the flag makes InitializeColorOptions refill the wheel even then, for
        // instance when the first match is colour 2 of style 0. A move from colour 1 to colour 2
        // within a style does not refill it.
        if (!hadSelection || SelectedOutfitData is null)
        {
            AreColorsInitialized = false;
            if (SelectsOnFirstMatch)
            {
                // The colour flag is down here, so a turn of the wheel to the new match is not
                // applied as a choice. Without a selection the call does nothing.
                SetControlsToSelected(animated: false);
            }
        }

        Workshop.CreateProcessedPreview(character, definition);
        InitializeColorOptions();
        InitializeStyleOptions();
        // The icons wear the colour nearest to the selected one, so a changed selection means
        // dressing them again. Options without an icon are passed over.
        AllCurrentRigOptions.ForEach(option => UpdateOutfitOption(option, () => SendModification(option.Index)));
    }

    public override void OnViewDidRequestOutfitOption(int index, Action<int, SceneObject?>? completed) =>
        CreateOutfitOption(index, completed);

    public void SetControlsToSelected(bool animated)
    {
        if (SelectedOutfitData is { } selected)
        {
            SelectViewColorOption?.Invoke(selected.OutfitIndex, animated);
            SendSelection(selected.OutfitCollectionIndex, animated);
        }
    }

    public void DispatchNoMatchingOutfitFound(int optionIndex, int colorIndex) =>
        NoMatchingOutfitFound?.Invoke(optionIndex, colorIndex);

    /// <summary>Whether a new preview that first matches an outfit moves the controls to it.</summary>
    protected virtual bool SelectsOnFirstMatch => true;

    /// <summary>Whether the nearest outfit is to be chosen on showing, if the character wears none.</summary>
    protected abstract bool PrepareForcedSelection();

    /// <summary>
    /// Null means that nothing is selected. The flag permits a report of the nearest outfit; an
    /// override may return a nearest outfit without it, as the mount version does, but then must
    /// not report.
    /// </summary>
    protected abstract OutfitData? CalculateSelectedOutfitData(PlixCharacterDefinition definition, bool applyIfInvalid);

    /// <summary>Puts the outfit into an icon's record.</summary>
    protected abstract void Dress(PlixCharacterDefinition definition, PlixPartDefinition? rig, OutfitData outfit);

    protected virtual string IconSuffix(int index) => "";

    /// <summary>The first of the outfits with the lowest score, and whether that is 0.</summary>
    protected (OutfitData? Best, bool IsPerfect) GetBestOutfitFromAllCurrentRigOptions(Func<OutfitData, int> score) =>
        AllOutfits.MinBy(score) is { } best ? (best, score(best) == 0) : (null, false);

    /// <summary>The same style in the colour nearest to another.</summary>
    protected OutfitData? Nearest(OutfitData? style, Rgba color, bool report)
    {
        var nearest = style is null ? null : GetBestOutfit(style.OutfitCollectionIndex, color);
        if (report && nearest is not null)
        {
            // Handlers run before the caller has stored the result, so during this call
            // SelectedOutfitData still holds the earlier value.
            DispatchNoMatchingOutfitFound(nearest.OutfitCollectionIndex, nearest.OutfitIndex);
        }

        return nearest;
    }

    protected override void ClearOptions()
    {
        ClearViewColorOptions?.Invoke();
        base.ClearOptions();
        Workshop.DestroyProcessedPreview();
        // The icons must be discarded before the options are dropped, as they are reached through
        // them. The wheel's option number may stay, because the lowered flag forces a refill
        // anyway.
        m_AllCurrentRigOptions?.ForEach(option => option.IconData?.Discard());
        (AreColorsInitialized, m_AllCurrentRigOptions, SelectedOutfitData) = (false, null, null);
    }

    private void InitializeStyleOptions()
    {
        if (!AreOutfitsInitialized)
        {
            var session = CharacterCreator.SessionDetail;
            // A style counts as new if at least one of its colours is new. The index -1 says that
            // no style is selected.
            SendOutfitOptions(
                AllCurrentRigOptions.Select(option =>
                    option.OutfitDatas.Exists(outfit => session.IsNew(outfit.ColoredPartOutfit.Outfit))),
                SelectedOutfitData?.OutfitCollectionIndex ?? -1);
        }
    }

    private void InitializeColorOptions()
    {
        var option = SelectedOption?.Index ?? 0;
        if (!AreColorsInitialized || option != m_WheelOption)
        {
            // Lowered meanwhile, so that the wheel's turn to the colour does not count as a choice.
            AreColorsInitialized = false;
            InitializeViewColorOptions?.Invoke(SelectedOption?.Colors ?? [], SelectedOutfitData?.OutfitIndex ?? 0);
            (AreColorsInitialized, m_WheelOption) = (true, option);
        }
    }

    private void CreateOutfitOption(int index, Action<int, SceneObject?>? completed)
    {
        if (AllCurrentRigOptions.ElementAtOrDefault(index) is { } option)
        {
            option.IconData = Workshop.CreateOption(index, completed);
            option.IconData?.PlixCharacter.Name += IconSuffix(index);
            // No modification is sent for a fresh icon; the list gets it through the completed
            // callback given to the workshop.
            UpdateOutfitOption(option, modified: null);
        }
    }

    private void UpdateOutfitOption(OutfitCollectionData option, Action? modified)
    {
        if (option.IconData is { } icon && GetBestOutfit(option.Index, SelectedOutfitDataColor) is { } outfit)
        {
            // The style's own nearest colour is used, so an icon can differ in colour from the
            // selected outfit if its style lacks that colour.
            icon.CharacterDefinition = Workshop.CreateDefinition((definition, rig) => Dress(definition, rig, outfit));
            icon.Refit(Workshop.ApplyOptionPostProcessors, modified);
        }
    }

    public readonly record struct RigColoredPartOutfitCollection(
        PartInfo? RigPartInfo, IColoredPartOutfitCollectionSet? ColoredPartOutfitCollectionSet);

    /// <summary>One style of the list, in all its colours.</summary>
    public sealed record OutfitCollectionData(int Index, List<OutfitData> OutfitDatas)
    {
        public Rgba[] Colors => [.. OutfitDatas.Select(outfit => outfit.Color)];

        /// <summary>Null until the list asks for it.</summary>
        public OptionCharacter? IconData { get; set; }
    }

    /// <summary>One style in one colour.</summary>
    public sealed record OutfitData(int OutfitCollectionIndex, int OutfitIndex, ColoredPartOutfit ColoredPartOutfit)
    {
        /// <summary>
        /// Without a palette the outfit counts as white, and takes part in colour searches as such.
        /// </summary>
        public Rgba Color { get; } =
            ColoredPartOutfit.Palette?.PrimaryColors.ElementAtOrDefault(ColoredPartOutfit.SwatchIndex) ?? Rgba.White;

        /// <summary>
        /// Worked out on first reading and kept, since the searches compare the same outfits again
        /// after each preview.
        /// </summary>
        public List<PlixSlotDefinition> OutfitSlotDefinitions =>
            field ??= OutfitUtil.GetDefinitions(ColoredPartOutfit.Outfit);
    }
}
