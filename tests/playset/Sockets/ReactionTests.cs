/*
 * Tests how a pet's body responds to sitting, to taps and to a load on its socket. The constructor
 * stocks the pet and puts one on the floor; each test then adds components to m_Pet, or to other
 * stocked parts, before Open. After Open the tests look up the pet in play with The<Pet>() and
 * read the results from it.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class ReactionTests : Cafe
{
    private readonly Piece m_Pet;

    public ReactionTests()
    {
        m_Pet = Set.Stock(typeof(Pet), supply: 1, Art.Named("Poop"));
        Opening.OnFloor<Pet>(x: 12);
    }

    [Fact]
    public void SittingSplaysTheLegsAndLiftsTheTailUntilThePieceIsTakenUp()
    {
        Set.Scenery.Seat(new Vector2(14, 3)).With(new LockAttachedLegs { m_HideLegsToo = true });
        Set.Scenery.RestingPlace(new Vector2(17, 3));
        var legs = m_Pet.SceneObject.Child("Legs").With(new TiltSittingLegs { m_TiltAngle = 25 });
        legs.Child("Left", new Vector2(-0.2f, 0)).With(new Rotatable(), new RotationSpring(), new MeshRenderer());
        m_Pet.SceneObject.Child("Tail").With(
            new Rotatable(),
            new RotationSpring { RestAngle = 10, RotationLimit = 40 },
            new RaiseSittingTail { m_RaiseAngle = 30, m_RangeScale = 0.5f });
        Open();
        var pet = The<Pet>();
        var (leg, tail) = (SpringOf("Left"), SpringOf("Tail"));

        Put(pet, At(14, 3));
        Assert.Equal(-25, leg.Rotatable!.Degrees, 0.01f);
        // The tail rests at 10 + 30 = 40 and its limit is halved from 40 to 20, while the leg's
        // renderer is off because the seat hides legs too.
        Assert.Equal((40, 20, false), (tail.RestAngle, tail.RotationLimit, leg.Get<MeshRenderer>()!.Enabled));

        // Moving to a plain resting place must restore the values from before the sitting, not
        // merely stop changing them.
        Put(pet, At(17, 3));
        Assert.Equal(0, leg.RestAngle);
        Assert.Equal((10, 40, true), (tail.RestAngle, tail.RotationLimit, leg.Get<MeshRenderer>()!.Enabled));

        RotationSpring SpringOf(string part) => pet.SceneObject.Part(part).Get<RotationSpring>()!;
    }

    [Fact]
    public void APieceWithoutAFaceAnswersTapsWithItsBodyButNotTooOftenAndNotDrags()
    {
        m_Pet.With(new TriggerRigReaction());
        Open();
        // The listener goes on the pet in play, so it collects what that pet sends from here on.
        var (pet, rig) = (The<Pet>(), The<Pet>().SceneObject.Add<Listener>());

        Tap(MiddleOf(pet));
        StepSeconds(0.1f);
        // Only 0.1 seconds after the first tap, this one must go unanswered, which leaves a single
        // message.
        Tap(MiddleOf(pet));
        Assert.IsType<TriggerBodyReactionMessage>(Assert.Single(rig.Messages));

        // The drag must add no message, so the count of two below is the first tap plus the one
        // after the drag.
        Put(pet, At(15, FloorY));
        Tap(MiddleOf(pet));
        Assert.Equal(2, rig.Messages.Count);
    }

    [Fact]
    public void ALoadWeighsOnARiggedSocketAndItsSnapJoltsTheBottomOfTheStack()
    {
        var neck = m_Pet.SceneObject.Child("Neck").Add<Rotatable>();
        m_Pet.Socket!.With(new RiggedSocket { Rotatable = neck });
        Set.Inventory.Part("Egg").FindBelow<Piece>()!.With(new RecoilOnAttach());
        Opening.OnFloor<Tomato>(x: 15).OnFloor<Egg>(x: 17);
        Open();
        var (pet, jolt) = (The<Pet>(), Vector2.Zero);
        // The neck is looked up again on the pet in play, since that is the one that carries the
        // load.
        neck = pet.FindBelow<Rotatable>()!;
        // Changes in speed are summed from before the first put, so the total covers both pieces
        // snapping on.
        pet.Moveable.OnDidAccelerate += (_, delta) => jolt += delta;

        Put(The<Tomato>(), pet.Socket!.Position);
        Put(The<Egg>(), The<Tomato>().Socket!.Position + new Vector2(0, 0.5f));
        // Unloaded, the neck has length 1 and mass 1. The egg sits on the tomato, not on the pet,
        // yet both count towards the mass of 3.
        Assert.Equal((1.875f, 3), (neck.LocalLength, neck.Mass));
        Assert.Equal(0.1f, jolt.Y, 0.005f);

        // Lifting the tomato takes the egg along, so the neck must return to its unloaded values
        // in one go.
        Put(The<Tomato>(), At(18, 3));
        Assert.Equal((1, 1), (neck.LocalLength, neck.Mass));
    }

    /// <summary>
    /// Stands in the rig as a dispatcher that only records messages in the order they come, so a
    /// test can count them and check their type.
    /// </summary>
    private sealed class Listener : Component, IRigBehaviourMessageDispatcher
    {
        public List<RigBehaviourMessage> Messages { get; } = [];

        public void DispatchMessage(RigBehaviourMessage message) => Messages.Add(message);
    }
}
