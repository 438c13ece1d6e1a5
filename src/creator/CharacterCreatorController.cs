/*
 * Edits one character definition and rebuilds a preview from it after each change. EditCharacter
 * must run first in a visit: it opens the session, sets the definition and starts the first build.
 * Each Apply method finds the rig in the definition, raises its Will event, changes the
 * definition, raises its Did event and then asks the factory for a retrofit or a new build. Builds
 * end in OnPreviewAssembled, which swaps in the preview, announces it and calls ReadyToEdit once.
 * ActiveAssemblyHandle links a build under way to the request that replaces it.
 */
using PimoCore.Depth;

namespace PimoPlix.Creator;

/// <summary>Holds the record being edited and keeps one live preview in step with it.</summary>
public sealed class CharacterCreatorController : Component, ICharacterCreator
{
    [Stored] internal ICharacterCreatorView? m_View;
    [Stored] internal PlixCharacterFactory m_CharacterFactory = null!;
    [Stored] internal IOutfitFilter? m_OutfitFilter;
    [Stored] internal ReleaseAfterOutfitFilter? m_ReleaseAfterFilter;
    [Stored] internal Layer? m_CharacterPreviewLayer;
    [Stored] internal ICharacterCreatorStep[] m_Steps = [];
    [Stored] internal ResourceEquivalenceInfo m_ResourceEquivalenceInfo = null!;
    [Stored] internal RandomCharacter? m_RandomCharacter;

    private PlixCharacterDefinition? m_CharacterDefinition;
    /// <summary>
    /// Filled at the first lookup and kept, so identifiers added to ResourceEquivalenceInfo later
    /// are not seen.
    /// </summary>
    private HashSet<string?>? m_BaseCharacterRigPartIdentifierLookup;

    public event Action<PlixCharacterDefinition>? DidStartNewCharacter;

    public event Action<PlixCharacter>? CharacterPreviewGenerated;

    public event Action<PlixCharacterDefinition, string>? WillApplyRig;

    public event Action<PlixCharacterDefinition, string>? DidApplyRig;

    public event Action<PlixCharacterDefinition, IOutfit>? WillApplyOutfit;

    public event Action<PlixCharacterDefinition, IOutfit>? DidApplyOutfit;

    public event Action<PlixCharacterDefinition, Dictionary<string, string?>>? WillApplyProperties;

    public event Action<PlixCharacterDefinition, Dictionary<string, string?>>? DidApplyProperties;

    public event Action<PlixCharacterDefinition, string?>? WillApplyMount;

    public event Action<PlixCharacterDefinition, string?>? DidApplyMount;

    /// <summary>
    /// Holds the callback of the latest EditCharacter alone: each call overwrites it, and the
    /// finished build clears it.
    /// </summary>
    public event Action<PlixCharacterDefinition>? ReadyToEdit;

    public PlixCharacterFactory CharacterFactory => m_CharacterFactory;

    public ICharacterCreatorView? View => m_View.OrNull();

    public IOutfitFilter? OutfitFilter => m_OutfitFilter.OrNull();

    public ReleaseAfterOutfitFilter? ReleaseAfterFilter => m_ReleaseAfterFilter.OrNull();

    public ICharacterCreatorStep[] Steps => m_Steps;

    public ResourceEquivalenceInfo ResourceEquivalenceInfo => m_ResourceEquivalenceInfo;

    public RandomCharacter? RandomCharacter => m_RandomCharacter.OrNull();

    /// <summary>
    /// The first read creates a definition if none is being edited, so this getter can change
    /// state.
    /// </summary>
    public PlixCharacterDefinition CharacterDefinition => m_CharacterDefinition ??= GetDefaultCharacterDefinition();

    public PlixCharacter? CharacterPreview { get => field.OrNull(); private set; }

    /// <summary>
    /// The handle of the latest request; null once its character is assembled.
    /// </summary>
    public string? ActiveAssemblyHandle { get; private set; }

    public CreatorSessionDetail SessionDetail { get; private set; }

    public bool IsSessionInitialized { get; private set; }

    public void CreateNewCharacter(Action<PlixCharacterDefinition>? readyToEdit) => EditCharacter(null, readyToEdit);

    /// <summary>
    /// A null definition asks for a default one. DidStartNewCharacter is raised only if the
    /// definition differs from the current one, but the preview is rebuilt either way.
    /// </summary>
    public void EditCharacter(PlixCharacterDefinition? definition, Action<PlixCharacterDefinition>? readyToEdit)
    {
        CharacterPreview?.SceneObject.Destroy();
        CharacterPreview = null;
        InitializeSession();
        definition ??= GetDefaultCharacterDefinition();
        if (definition != m_CharacterDefinition)
        {
            m_CharacterDefinition = definition;
            DidStartNewCharacter?.Invoke(definition);
        }

        // Set before the build starts, so that it is in place however soon the build ends.
        ReadyToEdit = readyToEdit;
        CreatePreviewCharacter();
        View?.ShowCharacterHub();
    }

    public PlixCharacterDefinition GetDefaultCharacterDefinition()
    {
        if (RandomCharacter is null)
        {
            Log.Warning("Unable to make a proper default character", this);
        }

        return RandomCharacter?.Generate() ?? new PlixCharacterDefinition();
    }

    public PlixPartDefinition? GetCharacterPart(PlixCharacterDefinition? definition) => FirstRig(definition?.Parts);

    /// <summary>
    /// Inactive objects are included because the preview is handed out inactive. The search stops
    /// at another PlixCharacter, so that character's rig is not taken for this one's.
    /// </summary>
    public PlixPart? GetCharacterPart(PlixCharacter? character) => character
        .GetComponentsInChildrenUntilAnother<PlixPart, PlixCharacter>(includeInactive: true)
        .Find(part => IsCharacterRigPart(part.Identifier));

    public bool IsCharacterRigPart(string? partId) => !string.IsNullOrEmpty(partId)
        && (m_BaseCharacterRigPartIdentifierLookup ??= [.. ResourceEquivalenceInfo.RigPartIdentifiers])
            .Contains(partId);

    public int GetStepIndex(ICharacterCreatorStep step) => Array.IndexOf(m_Steps, step);

    /// <summary>
    /// An outfit that is null or has no parts is ignored, with no events and no rebuild.
    /// </summary>
    public void ApplyOutfit(IOutfit? outfit)
    {
        if (outfit?.OutfitParts is [_, ..] && RequireCharacterPart() is { } rig)
        {
            WillApplyOutfit?.Invoke(CharacterDefinition, outfit);
            rig.Wear(outfit);
            DidApplyOutfit?.Invoke(CharacterDefinition, outfit);
            RetrofitPreviewCharacter();
        }
    }

    public void ApplyProperties(Dictionary<string, string?>? properties)
    {
        if (properties is { Count: > 0 })
        {
            WillApplyProperties?.Invoke(CharacterDefinition, properties);
            CharacterDefinition.MergeProperties(properties);
            DidApplyProperties?.Invoke(CharacterDefinition, properties);
            RetrofitPreviewCharacter();
        }
    }

    /// <summary>
    /// An id that is not one of the known rigs is ignored. The rest of the definition is moved to
    /// equivalents for the new rig before DidApplyRig, so its listeners see the finished
    /// definition. A new rig gets a new build, not a retrofit.
    /// </summary>
    public void ApplyCharacterRig(string? rigPartId)
    {
        if (IsCharacterRigPart(rigPartId) && RequireCharacterPart() is { } rig)
        {
            WillApplyRig?.Invoke(CharacterDefinition, rigPartId!);
            rig.Identifier = rigPartId;
            UpdatePropertiesForRig(CharacterDefinition.Properties, rigPartId);
            UpdateDefinitionForRig(rig, rigPartId);
            DidApplyRig?.Invoke(CharacterDefinition, rigPartId!);
            CreatePreviewCharacter();
        }
    }

    public void ApplyMount(string? mountPartId, string? mountSlotId, Dictionary<string, string?>? mountProperties)
    {
        if (RequireCharacterPart() is { } rig)
        {
            WillApplyMount?.Invoke(CharacterDefinition, mountPartId);
            // The old mount is taken off before the new one goes on, so the rig does not end up
            // with both.
            PlixCharacterDefinitionUtil.UnmountPart(CharacterDefinition, rig.Identifier);
            PlixCharacterDefinitionUtil.MountPart(
                CharacterDefinition, rig.Identifier, mountPartId, mountSlotId, mountProperties);
            DidApplyMount?.Invoke(CharacterDefinition, mountPartId);
            RetrofitPreviewCharacter();
        }
    }

    protected override void OnCreated() => PlixAssetCatalog.IsResourceCacheEnabled = true;

    /// <summary>
    /// Searches depth first and returns the first rig found. For a rider on a mount, the mount is
    /// no rig, so the search goes on into its slots and finds the rider. Null parts, slots and
    /// lists yield null.
    /// </summary>
    private PlixPartDefinition? FirstRig(IEnumerable<PlixPartDefinition?>? parts) => parts
        ?.Select(
            part => IsCharacterRigPart(part?.Identifier) ? part : FirstRig(part?.Slots?.Select(slot => slot?.Part)))
        .FirstOrDefault(found => found is not null);

    private PlixPartDefinition? RequireCharacterPart()
    {
        var rig = GetCharacterPart(CharacterDefinition);
        if (rig is null)
        {
            Log.Error($"No character part found in definition\n{CharacterDefinition.ToJson(true)}", this);
        }

        return rig;
    }

    /// <summary>
    /// Runs once for each controller, however many characters are edited.
    /// </summary>
    private void InitializeSession()
    {
        if (IsSessionInitialized)
        {
            return;
        }

        IsSessionInitialized = true;
        // The previous date must be read before the last line of this method overwrites it, or the
        // session would be measured against itself.
        SessionDetail = new CreatorSessionDetail(
            CharacterCreatorUtil.GetLastSessionDateTime(), ReleaseAfterFilter?.CurrentDateTime ?? Clock.Now);
        Log.Info(SessionDetail.ToString(), this);
        foreach (var step in m_Steps)
        {
            if (step.OrNull()?.View is { } stepView)
            {
                View?.SetStepViewDetail(stepView, new StepViewDetail(step.HasNewContent, !step.HasContent));
            }
        }

        CharacterCreatorUtil.SetLastSessionDateTime(SessionDetail.SessionDateTime);
    }

    /// <summary>
    /// Leaves the current preview in place; OnPreviewAssembled destroys it when its successor is
    /// ready.
    /// </summary>
    private void CreatePreviewCharacter() => CharacterFactory.Assemble(NextRequest(destroyPrevious: true));

    private void RetrofitPreviewCharacter()
    {
        // A retrofit would cancel a build under way without destroying it, and leave half a character behind.
        if (CharacterPreview is { } preview && !IsBuilding(preview))
        {
            CharacterFactory.Retrofit(preview, NextRequest(destroyPrevious: false));
        }
        else
        {
            CreatePreviewCharacter();
        }
    }

    /// <summary>
    /// True only if the active handle belongs to an object other than the preview, which means a
    /// new character is being built. A retrofit works on the preview itself, so another retrofit
    /// may replace it.
    /// </summary>
    private bool IsBuilding(PlixCharacter preview) => ActiveAssemblyHandle is { } handle
        && CharacterFactory.ActiveAssemblyObjects.TryGetValue(handle, out var root)
        && root != preview.SceneObject;

    /// <summary>
    /// Names the last handle so that the factory can give up that work, and stores the new handle
    /// for the request after this one.
    /// </summary>
    private PlixCharacterFactory.Options NextRequest(bool destroyPrevious) => new()
    {
        Definition = CharacterDefinition,
        PreviousHandle = ActiveAssemblyHandle,
        ShouldDestroyPreviousHandle = destroyPrevious,
        HandleAssigned = handle => ActiveAssemblyHandle = handle,
        Assembled = OnPreviewAssembled,
    };

    private void OnPreviewAssembled(PlixCharacterDefinition definition, PlixCharacter character)
    {
        // A retrofit returns the same character, which must survive; a new build returns another,
        // and the old one goes.
        if (CharacterPreview != character)
        {
            CharacterPreview?.SceneObject.Destroy();
        }

        (ActiveAssemblyHandle, CharacterPreview) = (null, character);
        var layer = character.SceneObject.GetOrAdd<Layer>();
        Layer.RefreshTree(layer);
        character.SceneObject.SetActive(true);
        m_CharacterPreviewLayer?.Add(layer);
        character.Transform.LocalPosition = Vector3.Zero;
        // The character is active while it joins the layer and is placed, but is handed over
        // inactive, so a listener has to show it.
        character.SceneObject.SetActive(false);

        CharacterPreviewGenerated?.Invoke(character);
        // Cleared before the call, because the callback may itself call EditCharacter and set a
        // new one, which clearing afterwards would lose.
        var ready = ReadyToEdit;
        ReadyToEdit = null;
        ready?.Invoke(definition);
    }

    private void UpdatePropertiesForRig(Dictionary<string, string?>? properties, string? rigId)
    {
        // Loops over a copy, since the dictionary is written to inside the loop. A property
        // without an equivalent keeps its value.
        foreach (var (name, value) in properties?.ToArray() ?? [])
        {
            if (ResourceEquivalenceInfo.IsPropertyRigEquivalenceResource(name)
                && ResourceEquivalenceInfo.TryGetResourceForRig(value, rigId, out var equivalent))
            {
                properties![name] = equivalent;
            }
        }
    }

    /// <summary>
    /// Goes down the tree only where a part is replaced. A part that is its own equivalent keeps
    /// its children as they are, and one without an equivalent loses its identifier, so its
    /// children are not visited.
    /// </summary>
    private void UpdateDefinitionForRig(PlixPartDefinition part, string? rigId)
    {
        foreach (var slot in part.Slots ?? [])
        {
            if (slot?.Part is not { Identifier.Length: > 0 } child)
            {
                continue;
            }

            UpdatePropertiesForRig(child.Properties, rigId);
            if (!ResourceEquivalenceInfo.TryGetResourceForRig(child.Identifier, rigId, out var equivalent))
            {
                // Logged before the identifier is cleared, while there is still a name to report.
                Log.Warning($"No part found to replace {child.Identifier} in for rig {rigId}", this);
                child.Identifier = null;
            }
            else if (equivalent != child.Identifier)
            {
                child.Identifier = equivalent;
                UpdateDefinitionForRig(child, rigId);
            }
        }
    }
}
