/*
 * Checks components of a character's rig on small scene trees: legs that tilt under a slot, parts
 * mirrored in a right hand slot, the face handed to behaviours, and voice clips put into face
 * expressions. Each test builds its own tree, triggers the component by a direct call or by
 * switching an object on, and compares the state that results. The time steps of the world matter
 * only where destruction is involved, because a destroyed object stays in the tree until the step
 * ends.
 */
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlix.Content;
using PimoPlix.Identifiers;
using PimoPlix.Rigs;
using PimoPlix.Rigs.PostProcessors;

namespace Glenmo.Characters.Tests;

public sealed class PostProcessorTests : WorldTest
{
    [Fact]
    public void LegsTiltOutwardOnlyOnAMountAndAPieceKeepsThemAsTheyAre()
    {
        var root = new SceneObject("character");
        root.Add<PlixCharacter>();
        var seat = new SceneObject("seat", root);
        seat.Add<PlixSlot>();
        // The seat's slot stands between this rig and the character. That is the difference from
        // the standing rig below, which hangs directly on the root and has to keep its legs at
        // zero.
        var (rig, legs) = Rig(seat);

        rig.Apply(instant: true);
        Assert.Equal([-20f, 20f], legs.Select(leg => leg.RestAngle));
        // The instant flag has to move the leg itself as well as its rest angle, since no step
        // runs between the call and this check.
        Assert.Equal([-20f, 20f], legs.Select(leg => MathF.Round(leg.Rotatable!.Degrees, 3)));

        var (standing, standingLegs) = Rig(root);
        standing.Apply(instant: false);
        Assert.Equal([0f, 0f], standingLegs.Select(leg => leg.RestAngle));

        root.Add<Piece>();
        // The rig still sits under the seat's slot, so the zeros after this Untilt and Apply show
        // that a Piece on the root rules the tilt out.
        rig.Untilt(instant: false);
        rig.Apply(instant: false);
        Assert.Equal([0f, 0f], legs.Select(leg => leg.RestAngle));
    }

    [Fact]
    public void APartInARightHandSlotIsMirroredAndComesBackInAnother()
    {
        var right = new SlotIdentifierInfo { m_Identifier = "right hand" };
        var (rightHand, leftHand) = (Hand(right), Hand(new SlotIdentifierInfo { m_Identifier = "left hand" }));
        // The glove stays inactive until the drawing and the flipper are in place, because the
        // flipper does its work when the object is switched on.
        var glove = new SceneObject("glove", rightHand, active: false);
        var drawing = new SceneObject("drawing", glove);
        glove.Add(new RightPartFlipper { RightSlots = new SlotListInfo { m_Slots = [right] }, Transforms = [drawing] });

        glove.SetActive(true);
        Assert.Equal(Quaternion.Euler(new Vector3(0, 180, 0)), drawing.LocalRotation);

        // The new parent is seen at the next activation, so the glove is switched off, moved and
        // switched on again. The identity rotation then proves that the earlier half turn was
        // taken back.
        glove.SetActive(false);
        glove.SetParent(leftHand);
        glove.SetActive(true);
        Assert.Equal(Quaternion.Identity, drawing.LocalRotation);

        static SceneObject Hand(SlotIdentifierInfo id) =>
            new SceneObject(id.Identifier!).Add(new PlixSlot { m_SlotIdentifier = id }).SceneObject;
    }

    /// <summary>
    /// The rig's own face stands ahead of the face slot, where a head that was replaced waits for the end of the step
    /// to be destroyed ahead of the new one.
    /// </summary>
    [Fact]
    public void BehavioursGetTheFirstFaceOfTheCharacterThatIsNotOnItsWayOut()
    {
        var character = new SceneObject("character").Add<PlixCharacter>();
        // This face is on an inactive object and is still expected as the first choice, so the
        // search has to include inactive objects.
        var own = new SceneObject("own face", character.SceneObject, active: false).Add<Face>();
        var slot = new SceneObject("face slot", character.SceneObject).Add<PlixSlot>();
        var replaced = new SceneObject("old head", slot.SceneObject).Add<Face>();
        var fresh = new SceneObject("new head", slot.SceneObject).Add<Face>();
        var behaviour = character.SceneObject.Add<FaceBehaviour>();
        var processor = character.SceneObject.Add(new FaceFactoryPostProcessor
        {
            FaceBehaviours = [behaviour],
            FaceSlot = slot,
        });

        processor.OnAssemblyWillComplete(character);
        Assert.Same(own, behaviour.Face);

        // One face is destroyed as a component and the other along with its whole object. No step
        // follows, so both are still in the tree and the processor has to recognise either kind as
        // leaving.
        own.Destroy();
        replaced.SceneObject.Destroy();
        processor.OnAssemblyWillComplete(character);
        Assert.Same(fresh, behaviour.Face);
    }

    [Fact]
    public void AVoiceSpeaksThroughPrivateCopiesThatLaterVoicesReuse()
    {
        FaceExpression happy = new() { Name = "happy" }, sad = new() { Name = "sad" };
        AudioClipWithVolume[] high = [new(null, 0.5f)], low = [new(null, 0.2f)];
        var rig = new SceneObject("rig");
        var name = new CharacterPropertyIdentifierInfo { m_Identifier = "voice" };
        var voice = rig.Add(new VoicePlixCharacterProperty { m_PropertyIdentifier = name });
        var face = rig.Add<FaceBehaviour>();
        // The same expression is listed twice, so that the test can tell one shared copy from a
        // copy made for each entry.
        face.Expressions = [happy, happy, sad];
        var applier = rig.Add(new VoiceApplier { VoicePropertyIdentifier = name, FaceBehaviours = [face] });

        // This voice replaces clips for happy only. Both happy entries must turn into the one
        // copy, while sad stays the object it was.
        voice.Voice = Voice(new(happy, high));
        applier.ApplyVoice();
        var copy = face.Expressions[0];
        Assert.EndsWith(" (Replacement)", copy.Name);
        Assert.Equal((copy, sad), (face.Expressions[1], face.Expressions[2]));
        Assert.Same(high, copy.Voiceovers);

        // The second voice names only sad. The copy of happy is used again but loses the clips of
        // the first voice, so its voiceovers are null, and sad now gets a copy holding the low
        // clips.
        voice.Voice = Voice(new(sad, low));
        applier.ApplyVoice();
        Assert.Same(copy, face.Expressions[0]);
        Assert.Equal((null, low), (copy.Voiceovers, face.Expressions[2].Voiceovers));
        Assert.Equal((null, null), (happy.Voiceovers, sad.Voiceovers));

        // The copies belong to the applier's object and have to go with it. The step is needed
        // because destruction is carried out at its end.
        rig.Destroy();
        Step();
        Assert.False(copy.IsAlive());

        static VoiceInfo Voice(VoiceInfo.VoiceReplacement clips) => new() { m_VoiceReplacements = [clips] };
    }

    private static (MountedRigPostProcessor Rig, RotationSpring[] Legs) Rig(SceneObject parent)
    {
        // With the rig at x = 1 the legs stand at 0.7 and 1.3 in the world, both right of zero.
        // Opposite tilts are therefore possible only if the side is judged within the rig.
        var rig = new SceneObject("rig", parent) { LocalPosition = new Vector3(1, 0, 0) };
        var processor = rig.Add(new MountedRigPostProcessor { LegTiltAngle = 20 });
        var legs = new SceneObject("Legs", rig);
        RotationSpring Leg(float x)
        {
            var leg = new SceneObject($"leg {x}", legs) { LocalPosition = new Vector3(x, 0, 0) };
            leg.Add<Rotatable>();
            return leg.Add<RotationSpring>();
        }

        return (processor, [Leg(-0.3f), Leg(0.3f)]);
    }
}
