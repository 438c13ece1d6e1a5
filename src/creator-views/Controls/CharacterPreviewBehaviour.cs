/*
 * Fits each fresh preview copy with the behaviours of its rig's catalogue and decides how it
 * greets the change. Events of the creator come first: they set AllowInitialBodyReaction for a new
 * character or rig, another mount or a large enough change of parts. AddBehaviours then reads that
 * flag, either lets the jolt happen or holds the idle state calm, and clears it.
 * OnNewPreviewCharacterReady follows once the copy is active, to play a pending jolt and perhaps a
 * random reaction. The focusers and timeouts stored here are templates, whose settings are copied
 * to the rig's own.
 */
using PimoPlayset.Looking;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix.Creator.Outfits;
using PimoPlix.Rigs.PostProcessors;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Lets each copy on screen look about and react: with a jolt to new parts, but calmly to a colour.</summary>
public sealed class CharacterPreviewBehaviour : Component, ICharacterPreviewBehaviour
{
    private const float CalmSeconds = 0.15f;

    // Rigs that blink re-enter their idle state each time, and so keep the jolt out of it.
    private IRigBehaviour? m_PendingJolt;

    /// <summary>
    /// The chance from 0 to 1 that a new copy reacts; at 0 none does so at random.
    /// </summary>
    [Stored] public float ReactionProbability { get; internal set; }

    [Stored] public float MinReactionInterval { get; internal set; }

    [Stored] public CharacterCreatorController CharacterCreator { get; internal set; } = null!;

    [Stored] public CharacterPreviewLegLock? LegLocker { get; internal set; }

    [Stored] public GrabReactor? GrabReactor { get; internal set; }

    [Stored] public TimeoutBehaviour? EatReactionTimeoutBehaviour { get; internal set; }

    [Stored] public TimeoutBehaviour? FaceReactionTimeoutBehaviour { get; internal set; }

    [Stored] public LookTargetFocuser? LookTargetFocuser { get; internal set; }

    [Stored] public LookTargetDefocuser? LookTargetDefocuser { get; internal set; }

    /// <summary>
    /// Gathers over several changes until the next copy uses it up, so a calm change cannot undo an
    /// earlier lively one.
    /// </summary>
    public bool AllowInitialBodyReaction { get; set; }

    public bool IsFirstPreview { get; set; } = true;

    /// <summary>The record as it was before the first change of outfit since the last copy.</summary>
    public PlixCharacterDefinition? LastCharacterDefinition { get; set; }

    public float LastReactionTime { get; set; }

    /// <summary>Set while the copy's legs wait to be put at their tilt.</summary>
    public MountedRigPostProcessor? MountedRigPostProcessor { get; set; }

    public RigBehaviourDriver? RigBehaviourDriver { get => field.OrNull(); set; }

    public void React() => GrabReactor?.TriggerReaction();

    public void LookAt(ILookTarget target) => RigBehaviourDriver?.DispatchMessage(new LookTargetFocusMessage(target));

    public void PostProcessCharacter(PlixCharacter character) => AddBehaviours(character);

    public void AddBehaviours(PlixCharacter character)
    {
        if (CharacterCreator.GetCharacterPart(character) is not { } part
            || part.FindBelow<PlixBehaviourCatalog>(true) is not { RigBehaviourDriver: { } driver } catalog)
        {
            // Leaves the flag and LastCharacterDefinition untouched, so that the change still
            // counts for the next copy.
            return;
        }

        RigBehaviourDriver = driver;
        var switcher = driver.SceneObject.GetOrAdd<RigBehaviourSwitcher>();
        (switcher.IdleState, switcher.LookState) = (catalog.Idle, catalog.Look as IRigBehaviour);
        (switcher.EatReactionState, switcher.FaceReactionState) = (catalog.EatReaction, catalog.FaceReaction);
        switcher.SleepState = catalog.Sleep;
        // Where Join gives null, the assignment is skipped along with its right side, so a missing
        // template is not read.
        Join<TimeoutBehaviour>(catalog.FaceReaction, FaceReactionTimeoutBehaviour)?.Duration =
            FaceReactionTimeoutBehaviour!.Duration;
        Join<TimeoutBehaviour>(catalog.EatReaction, EatReactionTimeoutBehaviour)?.Duration =
            EatReactionTimeoutBehaviour!.Duration;

        var face = part.FindBelow<Face>(includeInactive: true);
        GrabReactor?.Face = face;
        LegLocker?.Lock(part);
        Attend(catalog.Idle, LookTargetFocuser, face);
        Attend(catalog.Look, LookTargetDefocuser, face)?.AttentionSpan = LookTargetDefocuser!.AttentionSpan;
        driver.SceneObject.GetOrAdd<BodyReactionActivator>().BodyReaction = catalog.BodyReaction;

        var idlesWithJolt = catalog.Idle?.Behaviours.Contains(catalog.BodyReaction) == true;
        // Needed only when the idle state lacks the body reaction; a state that has it is left to
        // play it.
        m_PendingJolt = AllowInitialBodyReaction && !idlesWithJolt ? catalog.BodyReaction : null;
        if (!AllowInitialBodyReaction)
        {
            if (catalog.Idle is { } idle)
            {
                // The second argument is null for an idle state without the body reaction, so that
                // HoldBack does not put that reaction in.
                StartRoutine(HoldBack(idle, idlesWithJolt ? catalog.BodyReaction : null));
            }

            // Only calm copies have their legs set at once, in the next OnLateUpdate.
            MountedRigPostProcessor = character.FindBelow<MountedRigPostProcessor>(includeInactive: true);
        }

        (AllowInitialBodyReaction, LastCharacterDefinition) = (false, null);
    }

    public void OnNewPreviewCharacterReady(PlixCharacter character)
    {
        m_PendingJolt.OrNull()?.Activate();
        // With a probability of 0.25 and an interval of 5, a copy that comes 4 seconds after the
        // last reaction stays still, and one after 6 seconds reacts on a roll of up to 0.25. A
        // missing view counts as allowing it, since null differs from false.
        if (!IsFirstPreview
            && CharacterCreator.View?.CurrentView?.AllowRandomCharacterPreviewReactions != false
            && Clock.Time - LastReactionTime > MinReactionInterval
            && ReactionProbability > 0
            && Dice.Value <= ReactionProbability)
        {
            React();
            LastReactionTime = Clock.Time;
        }

        (IsFirstPreview, m_PendingJolt) = (false, null);
    }

    protected override void OnEnabled()
    {
        CharacterCreator.DidStartNewCharacter += OnNewCharacter;
        CharacterCreator.WillApplyRig += OnWillApplyRig;
        CharacterCreator.WillApplyMount += OnWillApplyMount;
        CharacterCreator.WillApplyOutfit += OnWillApplyOutfit;
        CharacterCreator.DidApplyOutfit += OnDidApplyOutfit;
    }

    protected override void OnDisabled()
    {
        CharacterCreator.DidStartNewCharacter -= OnNewCharacter;
        CharacterCreator.WillApplyRig -= OnWillApplyRig;
        CharacterCreator.WillApplyMount -= OnWillApplyMount;
        CharacterCreator.WillApplyOutfit -= OnWillApplyOutfit;
        CharacterCreator.DidApplyOutfit -= OnDidApplyOutfit;
    }

    protected override void OnLateUpdate()
    {
        MountedRigPostProcessor.OrNull()?.Apply(instant: true);
        MountedRigPostProcessor = null;
    }

    /// <summary>
    /// The state's own member of that kind, added if it has none. Null without a state or a template.
    /// </summary>
    private static T? Join<T>(ICompoundBehaviour? state, T? template)
        where T : Component, new()
    {
        var member = template is null ? null : (state.OrNull() as Component).GetOrAddComponent<T>();
        // Taken out first, so that a member which the state already holds is not entered twice.
        state?.RemoveBehaviour(member);
        state?.AddBehaviour(member);
        return member;
    }

    private static T? Attend<T>(ICompoundBehaviour? state, T? template, Face? face)
        where T : AttentionBehaviour, new()
    {
        var member = Join(state, template);
        if (member is not null)
        {
            (member.Face, member.Interval, member.ViewExtent) = (face, template!.Interval, template.ViewExtent);
        }

        return member;
    }

    private static IEnumerator HoldBack(CompoundBehaviour idle, Component? bodyReaction)
    {
        // Both behaviours are out of the idle state for CalmSeconds, so that it starts without
        // them, and then go back in.
        idle.RemoveBehaviour(bodyReaction);
        var faceBehaviour = idle.RemoveBehaviour<FaceBehaviour>();
        yield return Wait.Seconds(CalmSeconds);
        idle.AddBehaviour(bodyReaction);
        idle.AddBehaviour(faceBehaviour);
    }

    private void OnNewCharacter(PlixCharacterDefinition definition) => AllowInitialBodyReaction = true;

    private void OnWillApplyRig(PlixCharacterDefinition definition, string rigId) => AllowInitialBodyReaction = true;

    /// <summary>
    /// Runs before the mount changes, so the record still names the old one to compare with. A null
    /// id on either side is treated as an empty one, so two missing mounts count as equal.
    /// </summary>
    private void OnWillApplyMount(PlixCharacterDefinition definition, string? mountId) => AllowInitialBodyReaction |=
        (PlixCharacterDefinitionUtil.GetMountPartId(definition, CharacterCreator.GetCharacterPart(definition)) ?? "")
        != (mountId ?? "");

    /// <summary>
    /// Copied, so that later edits to the definition do not reach it; further outfits before the
    /// next copy leave the first record in place.
    /// </summary>
    private void OnWillApplyOutfit(PlixCharacterDefinition definition, IOutfit outfit) =>
        LastCharacterDefinition ??= new PlixCharacterDefinition(definition);

    /// <summary>
    /// A score under SlotWeight leaves the flag as it was, and so does a missing character part on
    /// either side.
    /// </summary>
    private void OnDidApplyOutfit(PlixCharacterDefinition definition, IOutfit outfit) => AllowInitialBodyReaction |=
        CharacterCreator.GetCharacterPart(definition) is { } now
        && CharacterCreator.GetCharacterPart(LastCharacterDefinition) is { } before
        && PlixCharacterDefinitionUtil.CompareSlottedParts(now, before.Slots) >= PlixCharacterDefinitionUtil.SlotWeight;
}
