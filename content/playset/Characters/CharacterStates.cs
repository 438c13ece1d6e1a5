using PimoPlayset.Audio;
using PimoPlayset.Looking;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Spots;
using PimoPlayset.Spots.Air;
using PimoPlayset.Time;

namespace Glenmo.Content.Playset;

/// <summary>
/// What a character does, each state a compound on an object under its child "Behaviours". Nothing that the character
/// carries lies under that child, so its messages reach no other rig.
/// </summary>
public sealed class CharacterStates
{
    /// <summary>How far to either side a character notices what is held.</summary>
    public const float Sight = 3.6f;

    private readonly SceneObject m_Place;
    private readonly CharacterBody m_Body;
    private readonly ILookTarget? m_Self;
    private readonly float m_Temper;

    /// <param name="temper">0 to 1. Paces breathing and blinking, so that neighbours are out of step.</param>
    public CharacterStates(SceneObject root, CharacterBody body, Expressions expressions, float temper)
    {
        (m_Place, m_Body, m_Self, m_Temper) = (root.Child("Behaviours"), body, root.FindBelow<ILookTarget>(), temper);

        // Ahead of the sockets, so that a search from the root finds this rig before one that it carries.
        m_Place.SiblingIndex = 0;
        Driver = m_Place.Add(new RigBehaviourDriver { DriverPriority = RigOrder.Behaviour });

        // First, because the switcher hands its targets to the first look behaviour below it.
        Look = AddLook(expressions);
        Driver.m_Behaviour = Idle = AddIdle(expressions);
        Savour = AddSavour(expressions);
        Eat = AddEat(expressions);
        React = AddReact(expressions);
        Sleep = AddSleep(expressions);
        Switcher = m_Place.Add(new RigBehaviourSwitcher
        {
            IdleState = Idle,
            LookState = Look,
            EatReactionState = Eat,
            FaceReactionState = React,
            SleepState = Sleep,
        });

        var jolt = m_Place.Child("Jolt").With(new ForceRouting { m_Target = body.Belly });
        var squash = jolt.Add(new Impulse { m_Angle = -90, m_Magnitude = 0.07f });
        m_Place.Add(new BodyReactionActivator { BodyReaction = squash });
    }

    public RigBehaviourDriver Driver { get; }

    public RigBehaviourSwitcher Switcher { get; }

    /// <summary>Breathes, blinks and watches for held things.</summary>
    public CompoundBehaviour Idle { get; }

    /// <summary>Follows a held thing; its first member is the look behaviour.</summary>
    public CompoundBehaviour Look { get; }

    /// <summary>Chews, and goes on to <see cref="Savour"/>.</summary>
    public CompoundBehaviour Eat { get; }

    public CompoundBehaviour Savour { get; }

    /// <summary>Answers a tap: a face, a word and arms flung wide.</summary>
    public CompoundBehaviour React { get; }

    public CompoundBehaviour Sleep { get; }

    // Forces count a fixed step for every step, so their time runs this much faster than the clock.
    private static float FixedStepsPerStep => Clock.FixedDeltaTime * World.StepsPerSecond;

    // Pushed past their springs, whose limit is for jolts.
    private Component[] Arms => [m_Body.LeftArm.Spring.Rotatable!, m_Body.RightArm.Spring.Rotatable!];

    /// <summary>Puts another look behaviour, and its helpers, in the place of the standard one.</summary>
    public void LookWith(params Component[] behaviours)
    {
        Look.RemoveBehaviour<LookBehaviour>()?.DestroyNow();
        Look.SceneObject.With(behaviours);
        Look.m_Behaviours = [.. behaviours, .. Look.m_Behaviours];
    }

    /// <summary>Opens the mouth to held food, and chews what is let go near it.</summary>
    /// <param name="bite">A layer where food goes in.</param>
    /// <param name="splats">A layer in front of the whole character.</param>
    public EatingMouth EatsAt(SceneObject bite, SceneObject splats)
    {
        var mouth = bite.Add(new EatingMouth { MessageDispatcher = Driver, SplatLayer = splats.Get<Layer>() });
        m_Place.Add(new EatingMouthActivator { Mouth = mouth });
        Look.AddBehaviour(Look.SceneObject.Add(new CloseMouthOnLeaving { Mouth = mouth }));
        return mouth;
    }

    /// <summary>Reacts when tapped or dropped, and now and then when seated or given a hat.</summary>
    public void ReactsAs(Piece piece)
    {
        var root = piece.SceneObject.With(new RecoilOnAttach());
        var trigger = root.Add(new TriggerRigReaction { Face = m_Body.Face, m_SocketReactionProbability = 0.3f });
        var onFalling = root.Add(new FaceReactionOnAttach { TriggerRigReaction = trigger });

        // On a child, where the rules of whatever the piece carries are not found.
        piece.SpotMessageRouter = m_Place.With(SpotMessageRouting.For<AirSpot, AttachedMessage>(onFalling))
            .Add<SpotMessageRouter>();
    }

    /// <param name="dreams">Where the Zs rise from.</param>
    public void SleepsAtNight(SceneObject dreams, TimeStateSleeper? sleeper = null)
    {
        m_Place.Add(sleeper ?? new TimeStateSleeper()).m_MessageDispatcher = Driver;
        var zs = dreams.Add(new ParticleSystem
        {
            Mesh = Art.Load("effects/z").Flat,
            Loop = true,
            Duration = 1.1f + m_Temper / 3,
            Burst = 1,
            Style = new ParticleStyle
            {
                Lifetime = (2.4f, 2.6f),
                Speed = (0.35f, 0.4f),
                Direction = (50, 70),
                Size = (0.8f, 1.1f),
                Angle = (-15, 10),
                SizeOverLife = KeyCurve.Eased((0, 0), (0.2f, 0.7f), (0.8f, 1), (1, 0)),
            },
        });
        Sleep.AddBehaviour(Sleep.SceneObject.Add(new ParticleBehaviour { m_Particles = zs }));
    }

    private static Component Push(SceneObject state, Component force, params Component[] parts)
    {
        state.Child(force.GetType().Name).With([force, .. parts.Select(part => new ForceRouting { m_Target = part })]);
        return force;
    }

    private static LerpingForce Lift(float from, float to, float seconds) =>
        new() { m_StartMagnitude = from, m_EndMagnitude = to, m_Duration = seconds };

    private static PeriodicForce Beat(float strength, float rate, float degrees) =>
        new() { m_Amp = strength, m_Freq = rate / FixedStepsPerStep, m_AxisAngle = degrees, m_DutyCycle = 0.5f };

    // Members that have an object of their own already stay there.
    private static CompoundBehaviour Compose(SceneObject state, params Component[] members) => state
        .With(Array.FindAll(members, member => member.SceneObject is null))
        .Add(new CompoundBehaviour { m_Behaviours = members });

    private CompoundBehaviour AddLook(Expressions expressions) => Compose(
        m_Place.Child("Look"),
        new LookBehaviour
        {
            HungryExpression = expressions.Hungry,
            LookingExpression = expressions.Looking,
            HeadSpring = m_Body.Head,
            HeadSocket = m_Body.Head.FindBelow<Socket>(),
            MaxLookDistance = 1.2f,
            m_HeadAngleLimit = 12,
            m_HeadAngleResponse = 0.15f,
        },
        Shows(),
        Breath(pace: 2),
        Watch(),
        new LookTargetDefocuser
        {
            Face = m_Body.Face,
            Interval = 0.1f,
            ViewExtent = Sight + 0.4f,
            AttentionSpan = 0.25f,
        });

    // A blink is the face's way into any state, so idling ends every few seconds only to begin again.
    private CompoundBehaviour AddIdle(Expressions expressions) => Compose(
        m_Place.Child("Idle"),
        Shows(expressions.Neutral),
        Breath(),
        LookAhead(),
        After(2.3f + 1.8f * m_Temper, m_Place.Child("Blink").Add(new TimeoutBehaviour { Duration = -1 })),
        Watch());

    private CompoundBehaviour AddEat(Expressions expressions)
    {
        var state = m_Place.Child("Eat");
        return Compose(
            state,
            Shows(expressions.Munching, expressions.Chewing),
            Push(state, Beat(0.11f, Expressions.ChewRate, 90), m_Body.Jaw),
            Push(state, Beat(0.008f, Expressions.ChewRate, 90), m_Body.Belly),
            Push(state, Beat(0.005f, Expressions.ChewRate / 2, 0), m_Body.Head),
            LookAhead(),
            After((Expressions.Bites + 0.5f) / Expressions.ChewRate, Savour));
    }

    private CompoundBehaviour AddSavour(Expressions expressions)
    {
        var state = m_Place.Child("Savour");
        return Compose(
            state,
            Shows(expressions.Yum),
            Push(state, Beat(0.008f, 2, 0), m_Body.Torso, m_Body.Head),
            Push(state, Lift(0.03f, 0.02f, 0.8f), Arms),
            new TimeoutBehaviour { Duration = 0.9f },
            Watch());
    }

    private CompoundBehaviour AddReact(Expressions expressions)
    {
        var state = m_Place.Child("React");
        var face = Shows(expressions.Giggle, expressions.Hello, expressions.Happy, expressions.Surprise);
        face.ExpressionMode = FaceBehaviour.FaceExpressionMode.Random;
        return Compose(
            state,
            face,
            Push(state, Lift(-0.03f, 0.035f, 0.25f), m_Body.Belly),
            Push(state, Lift(0.052f, 0.068f, 0.75f), Arms),
            Push(state, Beat(0.006f, 2.5f, 0), m_Body.Head),
            LookAhead(),
            new TimeoutBehaviour { Duration = 1 });
    }

    private CompoundBehaviour AddSleep(Expressions expressions)
    {
        var state = m_Place.Child("Sleep");
        var face = Shows(expressions.Asleep);
        face.IgnoreAudio = true;
        var droop = Lift(0.018f, 0.018f, float.MaxValue);
        droop.m_StartAngle = droop.m_EndAngle = m_Temper < 0.5f ? 0 : 180;
        return Compose(
            state,
            face,
            new FaceAudioBehaviour
            {
                FaceBehaviour = face,
                m_ProximityAudio = new AudioProximityPoint { Moveable = m_Body.Rig, AudioRolloffDistance = 7 },
            },
            Breath(pace: 0.7f, depth: 1.8f),
            Push(state, droop, m_Body.Head));
    }

    private FaceBehaviour Shows(params FaceExpression[] expressions) =>
        new() { Face = m_Body.Face, m_Expressions = expressions };

    private Breathe Breath(float pace = 1, float depth = 1) => new()
    {
        MotionTarget = m_Body.Rig,
        m_Amp = new Vector2(0.0016f, 0.003f),
        m_AmpScale = depth,
        m_Freq = new Vector2(0.19f, 0.3f),
        m_FreqScale = pace * (0.85f + 0.3f * m_Temper),
        m_StartPhase = m_Temper,
        PhaseSeparation = 0.25f,
    };

    // Without a target it brings the pupils back to the middle.
    private EyeTrackingLookBehaviour LookAhead() => new() { Face = m_Body.Face };

    private LookTargetFocuser Watch() =>
        new() { Face = m_Body.Face, ExcludeTarget = m_Self, Interval = 0.1f, ViewExtent = Sight };

    private SetBehaviourAfterDelay After(float seconds, IRigBehaviour next) =>
        new() { BehaviourDriver = Driver, Behaviour = next, m_Delay = seconds };
}
