/*
 * Builds the scene tree of a child from a Body: joints, springs and the slots that wardrobe parts
 * fill later. The private constructor makes the layers and gathers their joints in one
 * CharacterBody. ForPlayset and ForCreator each make a root, run the constructor on it, add what
 * their setting needs, and take the character's states from Behave. Both end with Finish, which
 * collects the behaviours found in the tree.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Time;
using PimoPlayset.Walking;
using PimoPlix.Pieces;
using PimoPlix.Playset;
using PimoPlix.Rigs.PostProcessors;
using PimoPlix.Rigs.Watchers;

namespace Glenmo.Content.Creator;

/// <summary>
/// The skeleton of a child's character: the cast's joints and behaviours, with slots where the cast has drawings. In
/// the creator it only stands there; a playset remaps each body to one that is a piece.
/// </summary>
public sealed class ChildRig
{
    private const float SeatedLegDegrees = 16;

    /// <summary>
    /// The sign mirrors positions in Body, and the name completes a slot name such as
    /// "sleeve-left". Left has to stay first: the constructor hands arms[0] and arms[1] on by
    /// position.
    /// </summary>
    private static readonly (string Name, int Sign)[] s_Sides = [("left", -1), ("right", 1)];

    private readonly SceneObject m_Root;
    private readonly Body m_Build;
    private readonly CharacterBody m_Body;

    private ChildRig(SceneObject root, Body build)
    {
        (m_Root, m_Build) = (root, build);
        root.With(new PlixPart { m_Identifier = build.Rig.Identifier }, new RigDriver());
        root.Child("Seat", build.Seat).Add<ButtAnchor>();

        // From back to front.
        var rig = root.Layer("Rig").With(new Moveable());
        // Back and nape are made before the torso so that they lie behind it. They can't be
        // children of the torso and head that they move with, so docks tie them to these further
        // down.
        var back = rig.Layer("Back", build.Hips);
        var nape = rig.Layer("Nape", build.Neck);
        // Stays at the rig's origin, because Body.Hip already includes the height of the hips.
        var hips = rig.Layer("Legs");
        var torso = rig.Layer("Torso", build.Hips).With(new BodyPart { Key = BodyPartKey.Torso });
        var head = rig.Layer("Head", build.Neck).With(new BodyPart { Key = BodyPartKey.Skull });

        // The spine comes to (0, 0.84 * Height), so the swing and the squash are measured to this
        // build's own neck.
        var (spine, size) = (build.Neck - build.Hips, new Vector2(build.Width, build.Height));
        var torsoSpring = torso.Swings(spine, Swing.Torso, RigOrder.Torso);
        var belly = torso.Squashes(spine.Y, RigOrder.Torso);
        var shoulders = torso.Carries<PartDock>();
        torso.Slot(Slots.Torso, size);
        back.With(new AlignWithDock { Dock = shoulders }, new ScaleWithDock { Dock = shoulders })
            .Slot(Slots.Back, size);

        var headSpring = head.HangsOn(shoulders).Swings(Body.Crown, Swing.Head, RigOrder.Head);
        nape.With(new Moveable(), new MoveableAnchor { Dock = head.Carries<MoveableDock>(), RotationTracking = 1 });
        var jaw = AddJaw(head);
        DressHead(head, nape, jaw.Get<MoveableDock>()!);

        var arms = Array.ConvertAll(s_Sides, side => AddArm(rig, side, shoulders));
        var legs = Array.ConvertAll(s_Sides, side => AddLeg(hips, side));

        // The face comes with the head, and is handed to the behaviours at assembly.
        m_Body = new(rig.Get<Moveable>()!, torsoSpring, belly, headSpring, null!, jaw, arms[0], arms[1], legs, null);
    }

    /// <summary>
    /// Found by name, since every slot's layer is named after its slot. It exists only once
    /// DressHead has run.
    /// </summary>
    private PlixSlot FaceSlot => m_Root.Part(Slots.Face.Name).Get<PlixSlot>()!;

    /// <summary>A character as lively as the cast, under a holder of templates in a playset.</summary>
    /// <param name="finish">Adds what the playset wants of its characters, such as further behaviours.</param>
    public static SceneObject ForPlayset(
        SceneObject parent, Body build, TimeStateSleeper? sleeper = null, Action<LivingCharacter>? finish = null)
    {
        var root = parent.Child(build.Rig.Name);
        var piece = root.MakePiece(PieceSKU.Of<PlixMember00>(), build.Outline, mass: 3);
        var child = new ChildRig(root, build);
        var (body, head) = (child.m_Body, child.m_Body.Head.SceneObject);
        // Sits at 1.36 - 0.2 = 1.16 above the neck, a little inside the hair, and on the head
        // rather than the root.
        piece.StackingSocket(Body.Crown - new Vector2(0, 0.2f), on: head);
        root.Walks(body, root.Child("Footsteps").Variants(PieceSounds.Footstep));

        var states = child.Behave();
        var bite = head.Layer("Bite", ChildFace.Art.Position + ChildFace.Art.PointOf("bite"));
        var mouth = states.EatsAt(bite, splats: root.Layer("Splats"));
        states.ReactsAs(piece);
        states.SleepsAtNight(root.Layer("Dreams", build.Neck + Body.Crown + new Vector2(0.8f, -0.2f)), sleeper);
        // Runs before Finish, so that face and look behaviours added here are collected with the
        // others.
        finish?.Invoke(new LivingCharacter(piece, body, ChildFace.Expressions, states, mouth));

        root.Add(new PlaysetPlixCharacterInitializer { FoodSplatLayer = mouth.SplatLayer, FaceSlot = child.FaceSlot })
            .Reset();
        return child.Finish();
    }

    internal static SceneObject ForCreator(Body build)
    {
        var root = SceneObject.Template(build.Rig.Name).With(new Layer(), new Moveable());
        var child = new ChildRig(root, build);
        // The whole leg swings from the hip here, where ForPlayset has Walks instead.
        Array.ForEach(child.m_Body.Legs, leg => leg.SceneObject.Swings(leg.LocalEndPoint, Swing.Leg));
        root.Add(new MountedRigPostProcessor { m_LegsRoot = root.Part("Legs"), LegTiltAngle = SeatedLegDegrees });

        var states = child.Behave();
        // Relies on an Impulse being in the tree by now; the catalog below uses it unchecked.
        var jolt = root.FindBelow<Impulse>()!;
        root.Add(new PlixBehaviourCatalog
        {
            RigBehaviourDriver = states.Driver,
            BodyReaction = jolt.SceneObject.Add(new CompoundBehaviour { m_Behaviours = [jolt] }),
            Idle = states.Idle,
            Look = states.Look,
            EatReaction = states.Eat,
            FaceReaction = states.React,
            PositiveFaceReaction = states.Savour,
            Sleep = states.Sleep,
        });
        return child.Finish();
    }

    // It has nothing to show: the mouth takes its scale.
    private static StretchSpring AddJaw(SceneObject head)
    {
        var jaw = head.Child("Jaw").With(new Stretchable(), new PartDriver { DriverPriority = RigOrder.Extremity });
        jaw.Carries<MoveableDock>();
        return jaw.Add(new StretchSpring { Stiffness = 0.4f, Damping = 0.5f });
    }

    private static void DressHead(SceneObject head, SceneObject nape, MoveableDock jaw)
    {
        head.Slot(Slots.Head);
        head.Slot(Slots.Feature);
        head.Slot(Slots.Face).m_Dock = jaw;
        // Made here to keep its place between the face and the coverings, but filled only below,
        // once the slots that it watches exist.
        var fringe = head.Layer("Fringe");
        var (scarf, wrap, skullcap) = (head.Slot(Slots.Scarf), head.Slot(Slots.Wrap), head.Slot(Slots.Skullcap));
        head.Slot(Slots.Eyewear);
        head.Slot(Slots.Headband);
        var hat = head.Slot(Slots.Hat);

        // Hair and its back part need scarf and wrap to be empty. The loose hair is nested deeper
        // and needs hat and skullcap empty too: under a hat only the loose hair goes, under a
        // scarf all three do.
        Unless(fringe, scarf, wrap).Slot(Slots.Hair);
        var hair = Unless(nape, scarf, wrap);
        hair.Slot(Slots.HairBack);
        Unless(hair, hat, skullcap).Slot(Slots.HairLoose);
        // Hangs directly on the nape, outside the watched layers, so a covering doesn't hide its
        // own cloth.
        nape.Slot(Slots.ClothBack);
    }

    // A layer that shows only while all these slots are empty.
    private static SceneObject Unless(SceneObject parent, params PlixSlot[] covers) =>
        covers.Aggregate(parent, (outer, cover) =>
        {
            // Each cover adds a layer inside the previous one, and the innermost is returned. One
            // filled slot hides its layer with everything in it, so the result shows only if no
            // cover is worn. The watcher sits on the outer layer, not on the one it switches.
            var inner = outer.Layer($"Without {cover.Name}");
            outer.Add(new PlixSlotWatcher { Slot = cover, IsInverted = true, TargetObjects = [inner] });
            return inner;
        });

    private Arm AddArm(SceneObject rig, (string Name, int Sign) side, IDock shoulders)
    {
        var arm =
            rig.Layer($"Arm {side.Name}", m_Build.Shoulder(side.Sign)).With(new BodyPart { Key = BodyPartKey.Arm });
        // Body.Hand uses the same factor, so the sleeve and the reach of the arm grow together.
        arm.Slot(Slots.Limb("sleeve", side.Name), new Vector2(m_Build.ArmScale));
        var hand = m_Build.Hand(side.Sign);
        return new Arm(arm.HangsOn(shoulders).Swings(hand, Swing.Arm), hand);
    }

    private IKLeg AddLeg(SceneObject hips, (string Name, int Sign) side)
    {
        // Bone is already multiplied by Legs, and so is the drawing's height, which keeps knee and
        // ankle where the drawing has them.
        var (bone, size) = (m_Build.Bone, new Vector2(m_Build.Girth, m_Build.Legs));
        var leg = hips.Layer($"Leg {side.Name}", m_Build.Hip(side.Sign)).With(new BodyPart { Key = BodyPartKey.Leg });
        var thigh = leg.Layer("Thigh");
        var shin = thigh.Layer("Shin", bone);

        // Shorts go over the knee, and a shoe over the sock.
        thigh.Slot(Slots.Limb("thigh", side.Name), size);
        shin.Slot(Slots.Limb("shin", side.Name), size);
        // Takes the girth but not the leg length, so long legs don't stretch the shoe.
        shin.Layer("Foot", bone).Slot(Slots.Limb("shoe", side.Name), new Vector2(m_Build.Girth, 1));
        // The end point is the ankle, two bones below the hip. With Legs at 1 that is 0.4 down
        // from a hip at 0.5, which leaves the ankle at 0.1. The knees get opposite settings on the
        // two sides.
        return leg.Add(new IKLeg
        {
            Thigh = thigh.Add(new Rotatable { LocalEndPoint = bone }),
            Shin = shin.Add(new Rotatable { LocalEndPoint = bone }),
            m_LocalEndPoint = 2 * bone,
            m_IsKneeInverted = side.Sign > 0,
        });
    }

    private CharacterStates Behave() =>
        new(m_Root, m_Body, ChildFace.Expressions, LivingCharacter.TemperOf(m_Build.Name));

    /// <summary>
    /// The arrays are filled at this call, so a behaviour added to the tree later would be missing
    /// from them.
    /// </summary>
    private SceneObject Finish() => m_Root.With(
        new FaceFactoryPostProcessor
        {
            FaceSlot = FaceSlot,
            FaceBehaviours = [.. m_Root.FindAllBelow<FaceBehaviour>()],
        },
        new VoiceApplier
        {
            VoicePropertyIdentifier = Wardrobe.VoiceProperty,
            FaceBehaviours = [.. m_Root.FindAllBelow<FaceBehaviour>()],
            LookBehaviours = [.. m_Root.FindAllBelow<LookBehaviour>()],
        });
}
