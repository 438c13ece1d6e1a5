/*
 * Runs the step in which a rig and a skin colour are picked, between the creator, which holds the
 * character, and a view, which shows the options. A new character, a new preview or the view's
 * showing leads to AddOrUpdateOptions, which resets the body records, fills the view and merges in
 * the current properties. The view asks for icons through RequestBodyOption, and each is assembled
 * on demand and kept in its BodyOption. Choices go back to the creator as a rig or a property.
 * Options are filled and choices passed on only while IsActiveEditingStep is set.
 */
using PimoPlix.Creator.Processors;

namespace PimoPlix.Creator;

/// <summary>Lets the child choose a rig, each shown in its base outfit and the child's colours, and a skin.</summary>
public sealed class BodyStepController : CreatorStep<IBodyStepView>, IBodyStep
{
    [Stored] internal List<BodyOption> m_BodyOptions = [];
    [Stored] internal CharacterPropertyIdentifierInfo? m_SkinPropertyIdentifier;
    [Stored] internal ColorPaletteInfo? m_SkinColorPalette;

    public IBodyStepView BodyView => m_View;

    public string SkinPropertyIdentifier => m_SkinPropertyIdentifier?.Identifier ?? "";

    public PlixCharacterFactory CharacterFactory => CharacterCreator.CharacterFactory;

    public bool AreAllBodiesAdded { get; private set; }

    public bool AreAllSkinColorsAdded { get; private set; }

    private List<ICreatorOptionPostProcessor> OptionPostProcessors => field ??= GetAll<ICreatorOptionPostProcessor>();

    public ColorSwatchInfo? GetSwatch(int index) => m_SkinColorPalette?.Swatches?.ElementAtOrDefault(index).OrNull();

    protected override void OnEnabled()
    {
        CharacterCreator.DidStartNewCharacter += OnNewCharacter;
        CharacterCreator.CharacterPreviewGenerated += OnCharacterPreviewGenerated;
        BodyView.WillShow += OnViewWillShow;
        BodyView.WillHide += OnViewWillHide;
        BodyView.BodyOptionDidChange += OnBodyOptionDidChange;
        BodyView.SkinColorOptionDidChange += OnSkinColorOptionDidChange;
        // A single handler that delivers icons, so it is assigned and not added; OnDisabled sets
        // it back to null.
        BodyView.RequestBodyOption = OnViewDidRequestBodyOption;
    }

    protected override void OnDisabled()
    {
        CharacterCreator.DidStartNewCharacter -= OnNewCharacter;
        CharacterCreator.CharacterPreviewGenerated -= OnCharacterPreviewGenerated;
        BodyView.WillShow -= OnViewWillShow;
        BodyView.WillHide -= OnViewWillHide;
        BodyView.BodyOptionDidChange -= OnBodyOptionDidChange;
        BodyView.SkinColorOptionDidChange -= OnSkinColorOptionDidChange;
        BodyView.RequestBodyOption = null;
    }

    private static void MergeCharacterProperties(PlixCharacterDefinition? source, PlixCharacterDefinition dest) =>
        dest.MergeProperties(source?.Properties);

    private void OnViewWillShow(ICharacterCreatorStepView view)
    {
        // Set first, because AddOrUpdateOptions does nothing while the step is inactive.
        IsActiveEditingStep = true;
        OnNewCharacter(CharacterCreator.CharacterDefinition);
    }

    private void OnViewWillHide(ICharacterCreatorStepView view) => IsActiveEditingStep = false;

    /// <summary>
    /// Clearing the flags also lets the skin colours be filled again. In an inactive step only the
    /// clearing happens, and the next showing fills the view.
    /// </summary>
    private void OnNewCharacter(PlixCharacterDefinition definition)
    {
        BodyView.ClearAllBodyOptions();
        BodyView.ClearAllSkinColorOptions();
        (AreAllBodiesAdded, AreAllSkinColorsAdded) = (false, false);
        AddOrUpdateOptions(definition);
    }

    private void OnCharacterPreviewGenerated(PlixCharacter character) =>
        AddOrUpdateOptions(CharacterCreator.CharacterDefinition);

    private void AddOrUpdateOptions(PlixCharacterDefinition definition)
    {
        if (IsActiveEditingStep)
        {
            // The order matters: the first call makes the body records anew, without the
            // character's colours, and the last merges them in and refits icons that are already
            // built.
            InitializeBodyOptions(definition);
            InitializeSkinColorOptions(definition);
            UpdateBodyOptions(definition);
        }
    }

    private void UpdateBodyOptions(PlixCharacterDefinition definition) =>
        m_BodyOptions.ForEach(option => UpdateBodyOption(option, definition));

    private void UpdateBodyOption(BodyOption option, PlixCharacterDefinition definition)
    {
        if (definition.Properties is null)
        {
            return;
        }

        MergeCharacterProperties(definition, option.CharacterDefinition);
        if (option.PlixCharacter is { } built)
        {
            // The old handle is set aside and cleared before the call, so that only HandleAssigned
            // and Assembled decide what the field holds afterwards.
            var previous = option.ActiveAssemblyHandle;
            option.ActiveAssemblyHandle = null;
            CharacterFactory.Retrofit(built, new PlixCharacterFactory.Options
            {
                Definition = option.CharacterDefinition,
                PreviousHandle = previous,
                HandleAssigned = handle => option.ActiveAssemblyHandle = handle,
                Assembled = (_, character) =>
                {
                    option.ActiveAssemblyHandle = null;
                    ApplyOptionPostProcessors(character);
                },
            });
        }
    }

    private void InitializeBodyOptions(PlixCharacterDefinition definition)
    {
        // Down while the view is being filled, so that a selection change it raises meanwhile is
        // not taken for the child's choice.
        AreAllBodiesAdded = false;
        foreach (var option in m_BodyOptions)
        {
            // A running assembly is cancelled before the record is replaced, or it could still
            // deliver an icon made from the old one.
            CancelAssembly(option, destroy: true);
            option.PlixCharacter?.SceneObject.Destroy();
            option.PlixCharacter = null;
            option.CharacterDefinition = PlixCharacterDefinitionUtil.CreateEmptyRigDefinition(
                option.RigPartInfo.Identifier, option.RigPartInfo.Name);
            // The rig part belongs to the new record, so dressing it dresses the icon.
            option.RigPartDefinition = CharacterCreator.GetCharacterPart(option.CharacterDefinition);
            option.RigPartDefinition.Wear(option.BaseOutfit);
        }

        // A character without a rig selects the first body; one whose rig is not on offer gives
        // -1.
        var selected = CharacterCreator.GetCharacterPart(definition) is { } rig
            ? m_BodyOptions.FindIndex(option => option.RigPartInfo.Identifier == rig.Identifier)
            : 0;
        BodyView.InitializeBodyOptions(m_BodyOptions.Count, selected);
        AreAllBodiesAdded = true;
    }

    private void InitializeSkinColorOptions(PlixCharacterDefinition definition)
    {
        // Filled once after each reset by OnNewCharacter, so later previews leave the view's
        // swatches alone.
        if (m_SkinColorPalette is { } palette && !AreAllSkinColorsAdded)
        {
            // A character with no skin property starts at 0. One with a skin gets its place in the
            // palette, say 2 for the third swatch, or -1 if it is not there.
            var selected = definition.Properties?.TryGetValue(SkinPropertyIdentifier, out var skin) == true
                ? palette.Swatches?.FindIndex(swatch => swatch.IsAlive() && swatch.Identifier == skin) ?? -1
                : 0;
            BodyView.InitializeSkinColorOptions(palette.PrimaryColors, selected);
            AreAllSkinColorsAdded = true;
        }
    }

    private void OnViewDidRequestBodyOption(int index, Action<int, SceneObject?>? completed)
    {
        // An icon that is already built is answered at once, within this call.
        if (m_BodyOptions[index].PlixCharacter is { } built)
        {
            completed?.Invoke(index, built.SceneObject);
        }
        else
        {
            AssembleBodyOption(m_BodyOptions[index], index, completed);
        }
    }

    private void AssembleBodyOption(BodyOption option, int index, Action<int, SceneObject?>? completed)
    {
        // One assembly at a time for each body; a repeated request replaces the one under way.
        CancelAssembly(option, destroy: true);
        // The creator's properties may have changed since the record was made, so they are merged
        // again here.
        MergeCharacterProperties(CharacterCreator.CharacterDefinition, option.CharacterDefinition);
        CharacterFactory.Assemble(
            option.CharacterDefinition,
            handle => option.ActiveAssemblyHandle = handle,
            (_, character) =>
            {
                (option.ActiveAssemblyHandle, option.PlixCharacter) = (null, character);
                // Processors run before the icon is activated and handed over, so the view gets it
                // finished.
                ApplyOptionPostProcessors(character);
                character.SceneObject.SetLayer(SceneObject.RenderLayer);
                character.SceneObject.SetActive(true);
                completed?.Invoke(index, character.SceneObject);
            });
    }

    private void ApplyOptionPostProcessors(PlixCharacter character) =>
        OptionPostProcessors.ForEach(processor => processor.PostProcessCharacterOption(character));

    private void CancelAssembly(BodyOption option, bool destroy)
    {
        CharacterFactory.Cancel(option.ActiveAssemblyHandle, destroy);
        option.ActiveAssemblyHandle = null;
    }

    private void OnBodyOptionDidChange(int index)
    {
        // An index out of range finds no option and is ignored.
        if (IsActiveEditingStep && AreAllBodiesAdded && m_BodyOptions.ElementAtOrDefault(index) is { } option)
        {
            CharacterCreator.ApplyCharacterRig(option.RigPartInfo.Identifier);
        }
    }

    private void OnSkinColorOptionDidChange(int index)
    {
        if (IsActiveEditingStep && GetSwatch(index) is { } swatch)
        {
            CharacterCreator.ApplyProperties(new() { [SkinPropertyIdentifier] = swatch.Identifier });
        }
    }

    /// <summary>A rig on offer, and its icon while there is one.</summary>
    public sealed class BodyOption
    {
        [Stored] public PartInfo RigPartInfo { get; internal set; } = null!;

        [Stored] public IOutfit? BaseOutfit { get; internal set; }

        /// <summary>
        /// A destroyed icon reads as null, so the next request assembles a new one.
        /// </summary>
        public PlixCharacter? PlixCharacter { get => field.OrNull(); internal set; }

        public PlixCharacterDefinition CharacterDefinition { get; internal set; } = new();

        public PlixPartDefinition? RigPartDefinition { get; internal set; }

        public string? ActiveAssemblyHandle { get; internal set; }
    }
}
