using PimoCore.Assignables;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;

namespace PimoPlix.Rigs.PostProcessors;

/// <summary>Introduces a rig's behaviours to the face that came with its head.</summary>
public sealed class FaceFactoryPostProcessor : Component, IPlixCharacterFactoryPostProcessor
{
    [Stored] public FaceBehaviour[] FaceBehaviours { get; internal set; } = [];

    [Stored] public PlixSlot? FaceSlot { get; internal set; }

    /// <summary>A replaced head waits for the end of the step to be destroyed, and its face is passed over.</summary>
    public void OnAssemblyWillComplete(PlixCharacter character) =>
        SetFace(character.FindAllBelow<Face>(includeInactive: true).Find(face => !face.IsDoomed));

    public void SetFace(Face? face)
    {
        if (face is null)
        {
            return;
        }

        foreach (var behaviour in FaceBehaviours)
        {
            behaviour.OrNull()?.Face = face;
        }

        AssignableUtil.AssignInChildren(face, SceneObject, includeInactive: true);
    }

    public void OnPartEnabledInFaceSlot(PlixPart part, PlixSlot slot) => SetFace(part.FindBelow<Face>());

    protected override void OnEnabled()
    {
        FaceSlot?.PartEnabledInSlot -= OnPartEnabledInFaceSlot;
        FaceSlot?.PartEnabledInSlot += OnPartEnabledInFaceSlot;
    }

    protected override void OnDisabled() => FaceSlot?.PartEnabledInSlot -= OnPartEnabledInFaceSlot;
}
