/*
 * Hands the face and the eating mouth found below a piece to the components that work with them.
 * Initialization runs the base step first, then looks for both, inactive ones included. While
 * enabled, it also listens to the face slot, so a part enabled there later passes its face on
 * through the same SetFace.
 */
using PimoCore.Depth;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix.Rigs;

namespace PimoPlix.Playset;

/// <summary>Connects the face and the mouth that came with a character's head to the piece around them.</summary>
public sealed class PlaysetPlixCharacterInitializer : PlaysetPlixBasicInitializer
{
    [Stored] public RigBehaviourDriver? BehaviourDriver { get; internal set; }

    [Stored] public EatingMouthActivator? EatingMouthActivator { get; internal set; }

    [Stored] public Layer? FoodSplatLayer { get; internal set; }

    [Stored] public TriggerRigReaction? TriggerRigReaction { get; internal set; }

    [Stored] public LookTargetFocuser? LookTargetFocuser { get; internal set; }

    [Stored] public LookTargetDefocuser? LookTargetDefocuser { get; internal set; }

    [Stored] public PlixSlot? FaceSlot { get; internal set; }

    public override void OnPlaysetPieceInitialize(Piece piece)
    {
        base.OnPlaysetPieceInitialize(piece);
        SetFace(piece.FindBelow<Face>(includeInactive: true));
        SetEatingMouth(piece.FindBelow<EatingMouth>(includeInactive: true));
    }

    /// <summary>
    /// Null is ignored, so the three receivers keep the face they had when a search finds none.
    /// </summary>
    public void SetFace(Face? face)
    {
        if (face is not null)
        {
            TriggerRigReaction?.Face = face;
            LookTargetDefocuser?.Face = face;
            LookTargetFocuser?.Face = face;
        }
    }

    public void SetEatingMouth(EatingMouth? mouth)
    {
        // The mouth gets its dispatcher and splat layer before the activator receives it, so the
        // activator is never handed one that still lacks this assignment.
        if (mouth is not null)
        {
            (mouth.MessageDispatcher, mouth.SplatLayer) = (BehaviourDriver, FoodSplatLayer);
            EatingMouthActivator?.Mouth = mouth;
        }
    }

    public void MenuSetFace() => SetFace(FindBelow<Face>());

    /// <summary>
    /// Overwrites five references with what is found below, but leaves FoodSplatLayer and FaceSlot
    /// as they were, so those two must be set separately.
    /// </summary>
    public override void Reset()
    {
        BehaviourDriver = FindBelow<RigBehaviourDriver>();
        EatingMouthActivator = FindBelow<EatingMouthActivator>();
        TriggerRigReaction = FindBelow<TriggerRigReaction>();
        LookTargetFocuser = FindBelow<LookTargetFocuser>();
        LookTargetDefocuser = FindBelow<LookTargetDefocuser>();
    }

    protected override void OnEnabled() => FaceSlot?.PartEnabledInSlot += OnPartEnabledInFaceSlot;

    protected override void OnDisabled() => FaceSlot?.PartEnabledInSlot -= OnPartEnabledInFaceSlot;

    /// <summary>
    /// Renews the face only; the mouth stays the one set at initialization.
    /// </summary>
    private void OnPartEnabledInFaceSlot(PlixPart part, PlixSlot slot) => SetFace(part.FindBelow<Face>());
}
