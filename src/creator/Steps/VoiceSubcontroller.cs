/*
 * Holds the voices configured for each rig and serves the current rig's list to the voice step.
 * CurrentRigIdentifier selects the configuration, and every index refers to that configuration's
 * array. A list is announced once, guarded by AreVoicesInitialized, and only ClearOptions allows
 * the next one. Icons are cloned when the view asks for them and are destroyed when the list is
 * cleared.
 */
using PimoPlayset.Rigs;

namespace PimoPlix.Creator;

/// <summary>Keeps the list of the current rig's voices, with their icons and samples.</summary>
public sealed class VoiceSubcontroller : StepSubcontroller
{
    [Stored] internal CharacterPropertyIdentifierInfo? m_VoiceProperty;
    [Stored] internal RigVoiceOptionConfig[] m_RigVoiceOptionConfigs = [];

    /// <summary>
    /// The icon clones handed out since the last clearing, which this class must destroy.
    /// </summary>
    private readonly List<SceneObject> m_RequestedVoiceOptions = [];

    public event Action<CreatorOptionDetail[], int>? InitializeViewVoiceOptions;

    public event Action? ClearViewVoiceOptions;

    public event Action<int, bool>? SelectViewVoiceOption;

    public bool AreVoicesInitialized { get; private set; }

    public string VoicePropertyIdentifier => m_VoiceProperty?.Identifier ?? "";

    /// <summary>
    /// Built at first use and then kept, so later changes to the array are not seen.
    /// </summary>
    private Dictionary<string, RigVoiceOptionConfig> RigVoiceOptionConfigMap =>
        field ??= m_RigVoiceOptionConfigs.ByRig(config => config.Rig, config => config);

    /// <summary>
    /// The fallback is needed because a dictionary lookup throws on a null key.
    /// </summary>
    private RigVoiceOptionConfig? Current => RigVoiceOptionConfigMap.GetValueOrDefault(CurrentRigIdentifier ?? "");

    private VoiceOptionConfig[] Options => Current?.VoiceOptionConfigs ?? [];

    /// <summary>
    /// The option is a struct, so an index outside the array, such as 5 among 3 voices, gives a
    /// default whose voice is null.
    /// </summary>
    public VoiceInfo? GetVoiceInfo(int index) => Options.ElementAtOrDefault(index).VoiceInfo.OrNull();

    /// <summary>Something that the voice says, at random; no clip if it says nothing.</summary>
    public AudioClipWithVolume GetVoiceSample(int index) =>
        Current?.SampleExpressions is [_, ..] expressions
        && GetVoiceInfo(index)?.GetVoiceovers(Dice.Pick(expressions)) is [_, ..] voiceovers
            ? Dice.Pick(voiceovers)
            : default;

    /// <summary>
    /// Gives the first match, so a character with the third voice gets 2. Without a definition, a
    /// stored voice or a match in this rig's list it gives -1.
    /// </summary>
    public int GetBestVoiceIndex(PlixCharacterDefinition? definition) =>
        definition?.Properties?.GetValueOrDefault(VoicePropertyIdentifier) is { } voice
            ? Array.FindIndex(Options, option => option.VoiceInfo.OrNull()?.Identifier == voice)
            : -1;

    public override void OnViewWillShow(ICharacterCreatorStepView view)
    {
        if (CharacterCreator.CharacterPreview is { } preview)
        {
            // Lowers AreVoicesInitialized through ClearOptions; without that the next call would
            // do nothing.
            OnNewRig(CharacterCreator.CharacterDefinition);
            InitializeVoiceOptions(preview, CharacterCreator.CharacterDefinition);
        }

        // Set even without a preview, since OnCharacterPreviewGenerated fills the list only for an
        // active step.
        IsActiveEditingStep = true;
        SetControlsToCurrentCharacterDefinition(animated: false);
    }

    public override void OnCharacterPreviewGenerated(PlixCharacter? character)
    {
        if (character.IsAlive() && IsActiveEditingStep)
        {
            AddOrUpdateVoiceOptions(character, CharacterCreator.CharacterDefinition);
        }
    }

    public void AddOrUpdateVoiceOptions(PlixCharacter previewCharacter, PlixCharacterDefinition definition) =>
        InitializeVoiceOptions(previewCharacter, definition);

    /// <summary>
    /// Previews come after each edit, so repeated calls must leave a filled list untouched. The
    /// details keep their default values, and the selected index is -1 where no voice matches.
    /// </summary>
    public void InitializeVoiceOptions(PlixCharacter previewCharacter, PlixCharacterDefinition definition)
    {
        if (!AreVoicesInitialized)
        {
            InitializeViewVoiceOptions?.Invoke(new CreatorOptionDetail[Options.Length], GetBestVoiceIndex(definition));
            AreVoicesInitialized = true;
        }
    }

    public void SetControlsToCurrentCharacterDefinition(bool animated) =>
        SetVoiceControlToCurrentCharacterDefinition(animated);

    public void SetVoiceControlToCurrentCharacterDefinition(bool animated)
    {
        // With -1 the view's selection stays as it was.
        if (AreVoicesInitialized && GetBestVoiceIndex(CharacterCreator.CharacterDefinition) is >= 0 and var best)
        {
            SelectViewVoiceOption?.Invoke(best, animated);
        }
    }

    public void OnViewDidRequestVoiceOption(int index, Action<int, SceneObject?>? completed)
    {
        // Nothing is cloned when nobody waits for the answer. A bad index or a missing template
        // still gets an answer, with a null icon.
        var icon = completed is null ? null : Options.ElementAtOrDefault(index).IconTemplate?.Clone(SceneObject);
        if (icon is not null)
        {
            m_RequestedVoiceOptions.Add(icon);
        }

        completed?.Invoke(index, icon);
    }

    protected override void ClearOptions()
    {
        // The view lets go of its options before their icons are destroyed.
        ClearViewVoiceOptions?.Invoke();
        m_RequestedVoiceOptions.ForEach(CharacterCreatorUtil.Destroy);
        m_RequestedVoiceOptions.Clear();
        AreVoicesInitialized = false;
    }

    /// <summary>A rig's voices in the order shown, and the expressions whose voice-overs serve as samples.</summary>
    public sealed record RigVoiceOptionConfig(
        PartInfo? Rig, VoiceOptionConfig[] VoiceOptionConfigs, FaceExpression[] SampleExpressions);

    public readonly record struct VoiceOptionConfig(VoiceInfo? VoiceInfo, SceneObject? IconTemplate);
}
