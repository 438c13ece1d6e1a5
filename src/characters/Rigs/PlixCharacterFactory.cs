/*
 * Runs each assembly or retrofit as a grouped routine under a handle of its own, which Cancel can
 * use to stop it. An assembly clones the root, applies the character properties and then places
 * parts depth first: PlacePartAsync loads and places one, AssemblePartAsync hands it its
 * properties and fills its slots, and each filled slot leads back to PlacePartAsync. A retrofit
 * walks the live parts, keeps those whose identifiers match the record and sends the rest of the
 * record down the same path. ActiveAssemblyObjects holds a request's root from its first step of
 * work until Complete or Cancel removes it.
 */
using PimoCore.Depth;
using PimoPlix.Content;
using PimoPlix.Rigs.PostProcessors;
using PimoPlix.Utils;
using PimoPlix.Utils.Routines;

namespace PimoPlix.Rigs;

/// <summary>
/// Builds a live character from its record, part by part over some steps, or refits one to a changed record. A new
/// character arrives inactive, below the factory's object, so that one which nobody takes ends with the scene.
/// </summary>
public sealed class PlixCharacterFactory : Component
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>Those that are catalogs are registered while the factory is enabled.</summary>
    [Stored] public EngineObject[] RemappingCatalogs { get; internal set; } = [];

    /// <summary>The root of every character. It carries the character properties.</summary>
    [Stored] public SceneObject? BaseCharacterTemplate { get; internal set; }

    [Stored] public string TestCharacterDefinition { get; internal set; } = "";

    /// <summary>The root that each running request works on, by its handle.</summary>
    public Dictionary<string, SceneObject> ActiveAssemblyObjects { get; } = [];

    /// <summary>
    /// The number in the last handle given out. Setting it back would repeat handles, which are the
    /// keys of ActiveAssemblyObjects and the names of the routine groups.
    /// </summary>
    public int HandleCounter { get; set; }

    // Clones are made here, where no hook runs, so that they wake up in their places.
    private SceneObject Workbench =>
        field = field.OrNull() ?? new SceneObject(nameof(Workbench), SceneObject, active: false);

    /// <summary>The parts that no other part holds.</summary>
    public static List<PlixPart> GetRootParts(PlixCharacter character) => PartsOf(character)
        .FindAll(part => part.Transform.Parent.GetComponentInParentUntil<PlixPart, PlixCharacter>() is null);

    /// <summary>
    /// Gives the first match, inactive parts included, or null. A null partId matches a part that
    /// has no identifier.
    /// </summary>
    public static PlixPart? GetPart(PlixCharacter character, string? partId) =>
        PartsOf(character).Find(part => part.Identifier == partId);

    public static PlixSlot? GetSlot(PlixCharacter character, string? slotId) => character
        .GetComponentsInChildrenUntilAnother<PlixSlot, PlixCharacter>(includeInactive: true)
        .Find(slot => slot.Identifier == slotId);

    /// <summary>
    /// Takes off one suffix at most: "Hat(Clone)" gives "Hat", and "Hat(Clone)(Clone)" gives
    /// "Hat(Clone)".
    /// </summary>
    public static string GetCleanName(EngineObject? thing) => thing.OrNull()?.Name switch
    {
        null => "<null>",
        var name => name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? name[..^CloneSuffix.Length] : name,
    };

    /// <summary>Where an authoring tool would note the object's name in a record; the app keeps the note.</summary>
    public static string? UpdateNote(string? note, EngineObject? thing) => note;

    public static bool IsSlotIncluded(string? slotId, Options options) =>
        IsIncluded(slotId, options.SlotsToAllow, options.SlotsToIgnore);

    public static bool IsPartIncluded(string? partId, Options options) =>
        IsIncluded(partId, options.PartsToAllow, options.PartsToIgnore);

    public static bool IsSlotDefPartValid(PlixSlotDefinition? defSlot) =>
        !string.IsNullOrEmpty(defSlot?.Part?.Identifier);

    /// <summary>
    /// Routine groups are shared between factories, so the instance's id goes in front of the
    /// number. The counter is raised first, so a counter of 0 gives a handle ending in "_1".
    /// </summary>
    public string GetNextHandle() => $"{InstanceId}_{++HandleCounter}";

    public void Assemble(Options options) => Request(options, handle => AssembleAsync(handle, options));

    public void Assemble(
        PlixCharacterDefinition definition, Action<PlixCharacterDefinition, PlixCharacter>? assembled) =>
        Assemble(definition, null, assembled);

    public void Assemble(
        PlixCharacterDefinition definition,
        Action<string>? setHandle,
        Action<PlixCharacterDefinition, PlixCharacter>? assembled) =>
        Assemble(new Options { Definition = definition, HandleAssigned = setHandle, Assembled = assembled });

    public void Retrofit(PlixCharacter character, Options options) =>
        Request(options, handle => RetrofitAsync(handle, character, options));

    public void Retrofit(
        PlixCharacter character,
        PlixCharacterDefinition newDefinition,
        Action<PlixCharacterDefinition, PlixCharacter>? retrofitted) =>
        Retrofit(character, newDefinition, null, retrofitted);

    /// <summary>
    /// Options has a single callback for the end of a request, so retrofitted travels as Assembled.
    /// </summary>
    public void Retrofit(
        PlixCharacter character,
        PlixCharacterDefinition newDefinition,
        Action<string>? setHandle,
        Action<PlixCharacterDefinition, PlixCharacter>? retrofitted) =>
        Retrofit(character, new() { Definition = newDefinition, HandleAssigned = setHandle, Assembled = retrofitted });

    /// <summary>
    /// The request never calls back. To destroy a retrofit's object is to destroy the live character.
    /// </summary>
    public void Cancel(string? handle, bool destroy)
    {
        if (handle is null)
        {
            return;
        }

        // The routine is stopped first, so that it takes no further step on a root that is about
        // to go.
        RoutineRunner.Existing?.StopGroupedRoutine(handle);
        // Remove stands first in the test, so the entry goes even if the object is kept. A handle
        // whose request has completed is no longer found, and its character is left alone.
        if (ActiveAssemblyObjects.Remove(handle, out var root) && destroy)
        {
            root.OrNull()?.Destroy();
        }
    }

    public void TestAssemble(Action<PlixCharacterDefinition, PlixCharacter>? assembled) =>
        Assemble(PlixCharacterDefinition.FromJson(TestCharacterDefinition), assembled);

    public void CreateTestCharacter() => TestAssemble((_, character) =>
    {
        if (character.IsAlive())
        {
            character.Name = "Test Deserialized Character";
        }
        else
        {
            Log.Error("Failed to deserialize", this);
        }
    });

    protected override void OnEnabled()
    {
        foreach (var catalog in RemappingCatalogs.OfType<IPlixAssetCatalog>())
        {
            PlixAssetCatalog.AddCatalog(catalog);
        }
    }

    /// <summary>Stops the requests of every factory, not only its own.</summary>
    protected override void OnDisabled()
    {
        RoutineRunner.Existing?.StopAllGroupedRoutines();
        foreach (var catalog in RemappingCatalogs.OfType<IPlixAssetCatalog>())
        {
            PlixAssetCatalog.RemoveCatalog(catalog);
        }
    }

    private static List<PlixPart> PartsOf(PlixCharacter character) =>
        character.GetComponentsInChildrenUntilAnother<PlixPart, PlixCharacter>(includeInactive: true);

    /// <summary>
    /// With entries in allowed, ignored is not consulted: an id in both sets passes. If allowed is
    /// null or empty, whatever ignored does not contain passes, and with both null everything does.
    /// </summary>
    private static bool IsIncluded(string? id, IReadOnlySet<string>? allowed, IReadOnlySet<string>? ignored) =>
        allowed is { Count: > 0 } ? allowed.Contains(id!) : ignored?.Contains(id!) != true;

    /// <summary>
    /// Properties are applied one after another, each waiting for the callback of the one before.
    /// One that did not call back would hold up the whole request.
    /// </summary>
    private static IEnumerator ApplyCharacterPropertiesAsync(PlixCharacter character)
    {
        var properties = character.Properties;
        foreach (var property in character.FindAllBelow<IPlixCharacterProperty>(includeInactive: true))
        {
            yield return new Completion(done => property.ApplyProperties(properties, done));
        }
    }

    private static void DoAssemblyWillComplete(PlixCharacter character) => character
        .FindAllBelow<IPlixCharacterFactoryPostProcessor>(includeInactive: true)
        .ForEach(processor => processor.OnAssemblyWillComplete(character));

    /// <summary>
    /// A null identifier skips the lookup, because a dictionary does not take a null key. Callers
    /// pass over the slot when this gives null.
    /// </summary>
    private static PlixSlot? FindSlot(PlixPart part, PlixSlotDefinition defSlot)
    {
        var slot = defSlot.Identifier is { } id ? part.SlotLookup.GetValueOrDefault(id) : null;
        if (slot is null)
        {
            Log.Warning($"Slot not found.  Part:{part.Identifier}, Slot:{defSlot.Identifier}", part);
        }

        return slot;
    }

    /// <summary>
    /// The part shares the record's map instead of copying it, so later changes to either show in
    /// both. Only a missing map is replaced by an empty one.
    /// </summary>
    private static Completion ApplyPartProperties(PlixPart part, PlixPartDefinition defPart)
    {
        (part.Identifier, part.Properties) = (defPart.Identifier, defPart.Properties ?? []);
        return new Completion(done => part.Assemble(defPart, done));
    }

    // The creator edits a record while requests for it are still under way.
    private static List<T> Snapshot<T>(List<T>? records) => [.. records?.Where(record => record is not null) ?? []];

    /// <summary>
    /// The handle is made before the routine, since Steps both announces it and passes it to the
    /// work. Without a routine runner nothing starts, and neither callback is made.
    /// </summary>
    private void Request(Options options, Func<string, IEnumerator> work)
    {
        var handle = GetNextHandle();
        RoutineRunner.Instance?.StartGroupedRoutine(handle, Steps());

        IEnumerator Steps()
        {
            options.HandleAssigned?.Invoke(handle);
            if (!string.IsNullOrEmpty(options.PreviousHandle))
            {
                // Destroyed objects stay in place until the end of the step, so the work begins
                // one step after the cancelling.
                Cancel(options.PreviousHandle, options.ShouldDestroyPreviousHandle);
                yield return null;
            }

            yield return work(handle);
        }
    }

    /// <summary>
    /// The entry goes after the callback, so a Cancel with destroy made inside the callback still
    /// finds the character.
    /// </summary>
    private void Complete(string handle, PlixCharacter character, Options options)
    {
        options.Assembled?.Invoke(options.Definition, character);
        ActiveAssemblyObjects.Remove(handle);
    }

    private IEnumerator AssembleAsync(string handle, Options options)
    {
        var definition = options.Definition;
        // Recorded before the first wait, so that a Cancel at any later step can find the root.
        var root = ActiveAssemblyObjects[handle] =
            BaseCharacterTemplate.OrNull()?.Clone(Workbench) ?? new SceneObject("", Workbench);
        root.Name = $"PlixCharacter-v{definition.Version}";
        // Must come before the move. Outside the inactive Workbench an active root would wake up,
        // unfinished, below the factory.
        root.SetActive(false);
        root.SetParent(SceneObject);

        var rootLayer = root.GetOrAdd<Layer>();
        var character = root.GetOrAdd<PlixCharacter>();
        character.Properties = definition.Properties ?? [];
        // No part has been placed yet, so this reaches the character properties that the template
        // itself brings.
        yield return ApplyCharacterPropertiesAsync(character);
        foreach (var defPart in Snapshot(definition.Parts))
        {
            yield return AssembleRootPartAsync(rootLayer, defPart, options);
        }

        DoAssemblyWillComplete(character);
        Complete(handle, character, options);
    }

    private IEnumerator AssembleRootPartAsync(Layer rootLayer, PlixPartDefinition defPart, Options options) =>
        PlacePartAsync(rootLayer, defPart, options, (clone, _) =>
        {
            // The local position and rotation are set after this, since they count from the new
            // parent. A clone without a Layer is parented but joins no layer.
            clone.SetParent(rootLayer.Transform, keepWorldPlacement: false);
            (clone.LocalPosition, clone.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            if (clone.Get<Layer>() is { } layer)
            {
                rootLayer.Add(layer);
            }
        });

    private IEnumerator AssembleSlotAsync(PlixSlot slot, PlixPartDefinition defPart, Options options) =>
        PlacePartAsync(slot, defPart, options, (clone, part) =>
        {
            // Aligned in the slot's own space, so that it also fits a character that is scaled or leaning.
            slot.DestroyAllParts();
            // Has to follow DestroyAllParts, which takes every part below the slot and would take
            // the clone with them.
            clone.SetParent(slot.Transform, keepWorldPlacement: false);
            // Aligns the part, joins its layer to the slot's and ties its anchors to the dock.
            // Rotation and scale are reset once more afterwards, when the layer has joined.
            slot.AddPart(part);
            (part.Layer!.Transform.LocalRotation, part.Layer.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        });

    /// <summary>
    /// Filtering and loading come before place is called, so a slot whose new part is excluded or
    /// has no template keeps the part it has.
    /// </summary>
    private IEnumerator PlacePartAsync(
        Component holder, PlixPartDefinition defPart, Options options, Action<SceneObject, PlixPart> place)
    {
        if (!IsPartIncluded(defPart.Identifier, options))
        {
            yield break;
        }

        SceneObject? template = null;
        // Loading can take several steps in which the holder may be destroyed, which is why it is
        // checked again before anything is cloned.
        yield return LoadPartTemplateAsync(defPart.Identifier, loaded => template = loaded);
        if (template is null)
        {
            Log.Error($"No part template found for {defPart.Identifier}", this);
        }
        else if (holder.IsAlive())
        {
            var clone = template.Clone(Workbench);
            var part = clone.GetOrAddComponentInChildren<PlixPart>(includeInactive: true)!;

            // Named before it can be seen: a cancelled request must not leave a part that looks nameless.
            (part.Identifier, part.Layer) = (defPart.Identifier, clone.Get<Layer>());
            // Switched off for the move and on again once placed, so that PlixPart.OnEnabled finds
            // the slot that now holds it. Below a root that is still inactive, the part wakes up
            // later, with the root.
            clone.SetActive(false);
            place(clone, part);
            clone.SetActive(true);
            yield return AssemblePartAsync(part, defPart, options);
        }
    }

    /// <summary>
    /// A routine cannot return a value, so the template goes to the callback, which is also called,
    /// with null, when nothing was found.
    /// </summary>
    private IEnumerator LoadPartTemplateAsync(string? partId, Action<SceneObject?> callback)
    {
        var load = new Completion(done => PlixAssetCatalog.Load<SceneObject>(partId, done));
        yield return load;
        if (load.Result is null)
        {
            Log.Warning($"Part template not found: {partId}", this);
        }

        // An asset of another type becomes null here without the warning above; PlacePartAsync
        // then logs its error.
        callback(load.Result as SceneObject);
    }

    private IEnumerator AssemblePartAsync(PlixPart part, PlixPartDefinition defPart, Options options)
    {
        yield return ApplyPartProperties(part, defPart);
        foreach (var defSlot in Snapshot(defPart.Slots))
        {
            // Filling an earlier slot can take steps, so the part is checked anew each time.
            // FindSlot comes before the filters and therefore warns of an unknown slot even if the
            // options exclude it.
            if (part.IsAlive() && FindSlot(part, defSlot) is { } slot
                && IsSlotIncluded(defSlot.Identifier, options) && IsSlotDefPartValid(defSlot))
            {
                yield return AssembleSlotAsync(slot, defSlot.Part!, options);
            }
        }
    }

    private IEnumerator RetrofitAsync(string handle, PlixCharacter character, Options options)
    {
        ActiveAssemblyObjects[handle] = character.SceneObject;
        character.Properties = options.Definition.Properties;
        yield return ApplyCharacterPropertiesAsync(character);

        var rootLayer = character.SceneObject.GetOrAdd<Layer>();
        // A copy from which matched records are struck off. With live parts A and B and a record
        // of B and C, A is destroyed, B is refitted and C is left over to be assembled.
        var unmatched = Snapshot(options.Definition.Parts);
        foreach (var part in GetRootParts(character))
        {
            if (string.IsNullOrEmpty(part.Identifier))
            {
                Log.Warning($"Existing part {part.Name} has no ID; removing it", part);
                part.SceneObject.Destroy();
            }
            else if (!IsPartIncluded(part.Identifier, options))
            {
                // The part stays as it is. Its record remains in unmatched, but PlacePartAsync
                // applies the same filter and adds no second one.
                continue;
            }
            else if (unmatched.Find(record => record.Identifier == part.Identifier) is { } defPart)
            {
                yield return RetrofitPartAsync(handle, part, defPart, options);
                // Struck off so that it is not assembled again below. A second live part with the
                // same identifier then finds no record, unless there is another, and is destroyed.
                unmatched.Remove(defPart);
            }
            else
            {
                part.SceneObject.Destroy();
            }
        }

        foreach (var defPart in unmatched)
        {
            yield return AssembleRootPartAsync(rootLayer, defPart, options);
        }

        DoAssemblyWillComplete(character);

        // By then the parts that were replaced are gone.
        yield return null;
        Complete(handle, character, options);
    }

    private IEnumerator RetrofitPartAsync(string handle, PlixPart part, PlixPartDefinition newDefPart, Options options)
    {
        yield return ApplyPartProperties(part, newDefPart);
        // A list of its own, so that striking off slots leaves SlotLookup untouched. What remains
        // at the end are slots the record does not name, and these are emptied.
        var unmentioned = part.SlotLookup.Values.ToList();
        foreach (var defSlot in Snapshot(newDefPart.Slots))
        {
            if (!part.IsAlive())
            {
                Log.Error($"Part {newDefPart.Identifier} destroyed while retrofitting it, handle:{handle}", this);
                break;
            }

            if (FindSlot(part, defSlot) is { } slot)
            {
                // Comes before the filter in RetrofitSlotAsync, so a slot that is named but
                // excluded keeps its part.
                unmentioned.Remove(slot);
                yield return RetrofitSlotAsync(handle, slot, defSlot, options);
            }
        }

        unmentioned.ForEach(slot => slot.OrNull()?.DestroyAllParts());
    }

    private IEnumerator RetrofitSlotAsync(string handle, PlixSlot slot, PlixSlotDefinition defSlot, Options options)
    {
        if (!IsSlotIncluded(defSlot.Identifier, options))
        {
            yield break;
        }

        // A record without a part empties the slot here, whereas AssemblePartAsync passes over
        // such a record.
        if (defSlot.Part is not { Identifier.Length: > 0 } defPart)
        {
            slot.DestroyAllParts();
        }
        else if (IsPartIncluded(defPart.Identifier, options))
        {
            // The same identifier keeps the live object and refits it, down through its own slots.
            // Another one, or an empty slot, means loading a template and replacing what is there.
            yield return slot.ChildPart is { } held && held.Identifier == defPart.Identifier
                ? RetrofitPartAsync(handle, held, defPart, options)
                : AssembleSlotAsync(slot, defPart, options);
        }
    }

    /// <summary>One request. Of each pair of filters, the allowing one counts if it has entries.</summary>
    public record struct Options
    {
        public required PlixCharacterDefinition Definition { get; set; }

        /// <summary>
        /// Called after the post-processors, for a retrofit too. AssembleAsync does not switch a
        /// new character on, so that is left to the receiver.
        /// </summary>
        public Action<PlixCharacterDefinition, PlixCharacter>? Assembled { get; set; }

        /// <summary>A request to cancel first, which costs a step.</summary>
        public string? PreviousHandle { get; set; }

        public bool ShouldDestroyPreviousHandle { get; set; }

        /// <summary>Called before the starting call returns.</summary>
        public Action<string>? HandleAssigned { get; set; }

        public IReadOnlySet<string>? SlotsToAllow { get; set; }

        public IReadOnlySet<string>? SlotsToIgnore { get; set; }

        public IReadOnlySet<string>? PartsToAllow { get; set; }

        public IReadOnlySet<string>? PartsToIgnore { get; set; }
    }
}
