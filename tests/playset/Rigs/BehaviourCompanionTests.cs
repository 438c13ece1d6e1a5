/*
 * Checks rig behaviours that combine, choose or modify others. The constructor builds a scene root
 * with its managers and a rig beneath it, and each test adds its own parts to that rig. The toggle
 * and torque tests run through a RigBehaviourDriver, by messages or by Step(), while the others
 * call the behaviour directly. The small classes at the end stand in for pieces, food and
 * behaviours, and the probes write their calls to a shared list so that order can be compared.
 */
using Glenmo.Content.Kit;
using PimoCore.Depth;
using PimoCore.Scenes;
using PimoPlayset.Core;
using PimoPlayset.Looking;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Scene;
using PimoPlayset.Sockets;
using PimoPlayset.Toggles;

namespace Glenmo.Playset.Tests.Rigs;

/// <summary>Behaviours that are made of others, or that flip, twist and steady things.</summary>
public sealed class BehaviourCompanionTests : WorldTest
{
    private readonly SceneObject m_Rig;

    public BehaviourCompanionTests()
    {
        // The map is registered under its type name before the scene root and its managers are
        // built.
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        var root = new SceneObject("Scene").With(new PlaysetSceneController(), new RigManager(), new LookTargetMap());
        m_Rig = new SceneObject("Rig", root).With(new RigDriver());
    }

    [Fact]
    public void ATapThatStartsAToggleStateFlipsTheToggleEachTime()
    {
        var lamp = new SceneObject("Lamp", m_Rig).Add(new Toggle { Mode = Toggle.Modes.Cycle });
        var (off, on) = (new SceneObject("Off", lamp.SceneObject), new SceneObject("On", lamp.SceneObject));
        // Called once both children exist, so that the toggle takes them in. Off comes first and
        // On second, which is the order of the cycle.
        lamp.UpdateChildren();
        var flip = lamp.SceneObject.Add<ToggleOnBehaviour>();
        // The compound has no members, so it serves as an idle state that does nothing.
        var idle = new SceneObject("Idle", m_Rig).Add<CompoundBehaviour>();
        var driver = m_Rig.Add(new RigBehaviourDriver { m_Behaviour = idle });
        // The idle state is read from the driver, so the driver must already hold its behaviour
        // here.
        m_Rig.Add(new RigBehaviourSwitcher { IdleState = driver.Behaviour, FaceReactionState = flip });

        driver.DispatchMessage(new TriggerFaceReactionMessage());
        Assert.Equal((false, true), (off.IsActive, on.IsActive));

        // The toggle flips when its state starts. The timeout ends the state, so that the second
        // reaction starts it anew and flips back to Off.
        driver.DispatchMessage(new TimeoutMessage());
        driver.DispatchMessage(new TriggerFaceReactionMessage());
        Assert.Equal((true, false), (off.IsActive, on.IsActive));
    }

    [Fact]
    public void ACompoundLookHandsItsTargetToEveryLookAndRunsEveryBehaviourInOrder()
    {
        List<string> told = [];
        var (eyes, head, hum) = (Probe("eyes", told), Probe("head", told), Probe("hum", told, isLook: false));
        // The order here differs from the order in which the probes were made, so the log shows
        // that the compound follows its own list.
        var compound = m_Rig.Add(new CompoundLookBehaviour { m_Behaviours = [eyes, hum, head] });
        var target = new SceneObject("Cake", m_Rig).Add<GrabbedLookTarget>();

        // Only the eyes and the head are looks. The hum has no target to receive, yet it must
        // still run in its turn.
        compound.Target = target;
        compound.Activate();
        compound.UpdateBehaviour();
        compound.Deactivate();

        Assert.Equal([target, target], new[] { eyes, head }.Select(look => ((LookProbe)look).Target));
        Assert.Equal(
            [
                "eyes Activate", "hum Activate", "head Activate", "eyes UpdateBehaviour", "hum UpdateBehaviour",
                "head UpdateBehaviour", "eyes Deactivate", "hum Deactivate", "head Deactivate",
            ],
            told);

        // Unlike a plain compound, it gives up its first member of a kind, and only live ones are added.
        Assert.Same(eyes, compound.RemoveBehaviour<LookProbe>());
        compound.AddBehaviour(null);
        // The head is a LookProbe too, so its presence shows that one call removes a single
        // member. The null has left no entry.
        Assert.Equal([hum, head], compound.Behaviours);
    }

    [Theory]
    [InlineData(true, "Hungry")]
    [InlineData(false, "Looking")]
    public void AConditionalLookRunsTheFaceItsProvidersOfferForTheTarget(bool isEdible, string face)
    {
        var look = new SceneObject("Look", m_Rig).Add<ConditionalLookBehaviour>();
        // Each provider offers a face of its own name, for edible targets or for the rest, so the
        // name of the running face tells which provider was chosen.
        foreach (var (name, forFood) in new[] { ("Hungry", true), ("Looking", false) })
        {
            new SceneObject(name, look.SceneObject).Add(new EdibleLookBehaviourProvider
            {
                m_IsTargetEdible = forFood,
                FaceBehaviour = new SceneObject(name, m_Rig).Add<FaceBehaviour>(),
            });
        }

        // This provider suits the target in both cases. Only its being inactive keeps its face out
        // of the result.
        var asleep = new SceneObject("Asleep", look.SceneObject).Add(new EdibleLookBehaviourProvider
        {
            m_IsTargetEdible = isEdible,
            FaceBehaviour = new SceneObject("Asleep", m_Rig).Add<FaceBehaviour>(),
        });
        asleep.SceneObject.SetActive(false);
        var cake = new SceneObject("Cake", m_Rig).With(new Food { IsEdible = isEdible }).Add<GrabbedLookTarget>();

        look.Target = cake;

        Assert.Equal([face], look.CurrentBehaviours.Select(behaviour => ((Component)behaviour).Name));
        // Without a target, the provider for things that are not edible is chosen, whichever case
        // is running.
        look.Target = null;
        Assert.Equal(["Looking"], look.CurrentBehaviours.Select(behaviour => ((Component)behaviour).Name));
    }

    /// <summary>
    /// Each attached piece halves the limit of 30: 15 for one, 7.5 for two. In the last case the
    /// modifier has no socket to count in, so two pieces change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30)]
    [InlineData(1, false, 15)]
    [InlineData(2, false, 7.5f)]
    [InlineData(2, true, 30)]
    public void AHeadBalancingPiecesTiltsHalfAsFarForEachOfThem(int pieces, bool isSocketLost, float tilt)
    {
        var face = new SceneObject("Face", m_Rig).Add<Face>();
        // The neck is not under the face; the look reaches it only through the spring given as
        // HeadSpring.
        var neck = new SceneObject("Neck", m_Rig).Add<Rotatable>();
        var spring = neck.SceneObject.Add(new RotationSpring { Stiffness = 0.05f });
        var look = face.SceneObject.Add(new HeadTiltingLookBehaviour
        {
            m_HeadAngleLimit = 30,
            m_HeadAngleResponse = 1,
            MaxLookDistance = 2,
            HeadSpring = spring,
        });
        look.Assign(face);
        var hat = new SceneObject("Hat", face.SceneObject).With(new Layer()).Add<Socket>();
        face.SceneObject.Add(new OccupiedSocketHeadTiltingModifier { Socket = isSocketLost ? null : hat });
        for (var i = 0; i < pieces; i++)
        {
            // Pebble finds its Moveable and Socketable on its own object, so both are added before
            // it, and all of this before the hat takes the piece.
            hat.Attach(new SceneObject($"Piece {i}", m_Rig).With(new Layer(), new Moveable(), new Socketable())
                .Add<Pebble>());
        }

        // Diagonally up and to the right, and farther than the look reaches.
        look.Target = new SceneObject("Bird", m_Rig) { LocalPosition = new Vector3(3, 3, 0) }.Add<GrabbedLookTarget>();
        look.UpdateBehaviour();

        Assert.Equal(tilt, spring.RestAngle, 0.01f);
        // No step is run, so a single update must turn the neck itself and not merely set the
        // angle the spring aims for.
        Assert.Equal(tilt, neck.Degrees, 0.01f);
    }

    [Fact]
    public void APeriodicTorqueTwistsOneWayEarlyInACycleAndTheOtherWayEarlyInItsSecondHalf()
    {
        // 7.5 cycles a second, at the fixed step of 0.02 s, go 0.15 of a cycle a step: 0.15, 0.3, 0.45, 0.6, 0.75,
        // 0.9 and 1.05.
        var arm = new SceneObject("Tail", m_Rig).Add<Rotatable>();
        // With a duty cycle of 0.2, the torque acts from 0 to 0.2 of a cycle and, reversed, from
        // 0.5 to 0.7. Of the seven steps, 0.15 and 1.05 fall in the first span and 0.6 in the
        // second.
        var wag = new SceneObject("Wag", m_Rig)
            .Add(new PeriodicTorque { m_Amp = 0.01f, m_Freq = 7.5f, m_DutyCycle = 0.2f });
        // The routing sits under the torque and names the arm, which is otherwise unrelated to it
        // in the scene.
        new SceneObject("Routing", wag.SceneObject).Add(new TorqueRouting { m_Target = arm });
        m_Rig.Add(new RigBehaviourDriver { m_Behaviour = wag });

        List<float> twists = [];
        for (var i = 0; i < 7; i++)
        {
            // The arm keeps the speed it has gained, so only the difference over a step shows that
            // step's twist. Multiplying by 100 turns the amplitude of 0.01 into 1.
            var before = arm.AngularVelocity;
            Step();
            twists.Add(MathF.Round((arm.AngularVelocity - before) * 100, 3));
        }

        Assert.Equal([1, 0, 0, -1, 0, 0, 1], twists);
    }

    /// <summary>
    /// Both kinds come back as BehaviourProbe, so a caller that wants the target has to cast to
    /// LookProbe.
    /// </summary>
    private BehaviourProbe Probe(string name, List<string> told, bool isLook = true) =>
        new SceneObject(name, m_Rig).Add(isLook ? new LookProbe(told) : new BehaviourProbe(told));

    /// <summary>
    /// A minimal piece for a socket. It looks up its companions on every access and relies on both
    /// being on the same object.
    /// </summary>
    private sealed class Pebble : Component, ISocketable
    {
        public Socketable Socketable => Get<Socketable>()!;

        public Moveable Moveable => Get<Moveable>()!;

        public float Mass => 1;
    }

    /// <summary>
    /// Lets a test choose whether the target can be eaten; it has no colours to offer.
    /// </summary>
    private sealed class Food : Component, PimoPlayset.Eating.IEdible
    {
        public bool IsEdible { get; set; }

        public Rgba[] EdibleColors => [];
    }

    /// <summary>
    /// Logs the object's name with the method, so one list shared by several probes keeps the order
    /// of calls between them.
    /// </summary>
    private class BehaviourProbe(List<string> told) : RigBehaviour
    {
        public override void Activate() => told.Add($"{Name} Activate");

        public override void Deactivate() => told.Add($"{Name} Deactivate");

        public override void UpdateBehaviour() => told.Add($"{Name} UpdateBehaviour");
    }

    private sealed class LookProbe(List<string> told) : BehaviourProbe(told), ILookBehaviour
    {
        /// <summary>
        /// Setting the target is not logged, so the list holds nothing but the three lifecycle
        /// calls.
        /// </summary>
        public ILookTarget? Target { get; set; }
    }
}
