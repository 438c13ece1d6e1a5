/*
 * Plays with pieces by finger and checks where they end up: tapped, carried, thrown, stacked, held
 * while the scene sleeps or is left, and restored from a save. A test stages its pieces through
 * the builders, calls Open to bake and load them, and then works on the loaded scene through
 * helpers such as Carry, Put and Throw. Tests of restoring call Revisit, which saves, destroys the
 * scene, launches it anew and restores it, so pieces have to be looked up again afterwards. A
 * change to the new scene has to go into beforeRestoring to come in time. Disposing checks that
 * stock adds up, as long as the scene is still alive.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class HandlingTests : Cafe
{
    /// <summary>
    /// The builder's socket, used to stage pieces before Open. Once the scene is loaded, Shelf
    /// finds its counterpart there.
    /// </summary>
    private readonly Socket m_Shelf;

    public HandlingTests() => m_Shelf = Set.Scenery.Layer("Shelf", new Vector2(14, 3)).RestingPlace();

    /// <summary>
    /// Looked up anew at each use, so it still fits after Revisit has replaced the scene.
    /// </summary>
    private Socket Shelf => SocketAt("Shelf");

    [Fact]
    public void ATapWobblesAPieceInPlaceAndADragLiftsItInFrontOfEverything()
    {
        Opening.Put<Egg>(m_Shelf).OnFloor<Plate>(x: 12);
        Set.Foreground.Layer("Van");
        Open();
        var (egg, picture) = (The<Egg>(), The<Egg>().FindBelow<MeshRenderer>()!.Transform);

        Tap(MiddleOf(egg));
        Assert.True(picture.LocalScale.Y > 1.05f);
        AssertHeard("Tap");
        StepSeconds(0.5f);
        Assert.Equal(1, picture.LocalScale.Y, 0.01f);
        Assert.Same(Shelf, egg.Socketable.Socket);

        // Carry takes the piece by its middle, so the middle has to stay within a pixel of the
        // finger.
        var finger = Carry(egg, At(17, 5));
        Assert.Same(Hand, egg.Socketable.Socket);
        Assert.Equal(0, Vector2.Distance(finger, MiddleOf(egg)), 1f);
        // A smaller z is nearer to the viewer: the held egg comes before the foreground as well as
        // before other pieces.
        Assert.True(egg.Transform.Position.Z < Root.Part("Van").Position.Z);
        Assert.True(egg.Transform.Position.Z < The<Plate>().Transform.Position.Z);
        // Carrying a piece must not pan the view, which opened at 15.
        Assert.Equal(15, View, 0.02f);
        AssertHeard("PickUp");
    }

    [Fact]
    public void ATossedPieceArcsBouncesOffTheWorldsSideLandsAndSlidesToRest()
    {
        Opening.OnFloor<Plate>(x: 4);
        Open();
        // The view opens on 8.6 to 21.4, so the plate at 4 is out of sight until this drag has
        // panned to it.
        Drag(new Vector2(100, 600), new Vector2(1200, 600));
        StepSeconds(1);
        var plate = The<Plate>();

        Throw(plate, At(3, 2), steps: 6);
        var released = plate.Moveable.Position;
        // The plate is thrown to the left, so a velocity to the right means that it has met the
        // side of the world.
        StepUntil(() => plate.Moveable.Velocity.X > 0, seconds: 1);
        Assert.Same(Air, plate.Socketable.Socket);
        // Positions are relative to the view; adding View turns them back into the world's
        // coordinates.
        Assert.InRange(plate.Moveable.Position.X + View, 1.15f, 1.45f);
        Assert.True(plate.Moveable.Position.Y > released.Y + 1);

        // Forgets the sounds of picking up and throwing, so that what is heard next belongs to the
        // landing.
        Heard.Clear();
        StepUntil(() => Floor.Contains(plate), seconds: 1);
        var landed = plate.Moveable.Position.X;
        StepSeconds(1.5f);
        AssertHeard("LandCrockery");
        Assert.InRange(plate.Moveable.Position.X - landed, 0.1f, 1);
        Assert.Equal(FloorY, plate.Moveable.Position.Y, 0.001f);
        Assert.Equal(Vector2.Zero, plate.Moveable.Velocity);
    }

    /// <summary>
    /// The first three rows let go at most about 0.92 from the shelf and slowly. The fourth is too
    /// far away at 1.3, and the last is right on the spot but moves there in 8 steps instead of 30,
    /// which makes it a throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, true)]
    [InlineData(0.7f, 0.6f, 30, true)]
    [InlineData(-0.4f, -0.8f, 30, true)]
    [InlineData(1.3f, 0, 30, false)]
    [InlineData(0, 0, 8, false)]
    public void APieceSnapsWhenItIsLetGoNearbyAndNotThrown(float offX, float offY, int steps, bool snaps)
    {
        Opening.OnFloor<Egg>(x: 11);
        Open();
        var egg = The<Egg>();

        Throw(egg, At(14 + offX, 3 + offY), steps);
        StepSeconds(2);

        Assert.Same(snaps ? Shelf : Floor, egg.Socketable.Socket);
        Assert.Equal(snaps ? 3 : FloorY, egg.Moveable.Position.Y, 0.001f);
        Assert.Equal(snaps, Heard.Any(sound => sound.StartsWith("Snap")));
    }

    [Fact]
    public void PiecesStackAndTheBottomOneCarriesTheRest()
    {
        Opening.OnFloor<Plate>(x: 17).OnFloor<Egg>(x: 12).OnFloor<Tomato>(x: 19);
        Open();
        var (plate, egg) = (The<Plate>(), The<Egg>());
        Put(egg, At(17.3f, 1.1f));
        // Here egg.Socket is the socket on top of the egg, whereas egg.Socketable.Socket is the
        // one the egg sits in.
        Put(The<Tomato>(), egg.Socket!.Position + new Vector2(-0.3f, 0.2f));

        // The egg hides the plate's middle, so the plate is taken by its rim.
        var rim = Pixel(plate.Moveable.Position + new Vector2(0.55f, 0.1f));
        // The rim is (0.55, 0.1) from the plate's foot, so a finger at (14.5, 3.2) brings the foot
        // to about (13.95, 3.1), close enough to the shelf at (14, 3) to snap.
        Drag(rim, Pixel(At(14.5f, 3.2f)));
        Assert.Equal(["Plate", "Egg", "Tomato"], StackIn(Shelf));

        // Taking the egg from the middle of the stack takes the tomato along and leaves the plate
        // behind.
        Put(egg, At(11, 4));
        StepSeconds(1);
        Assert.Equal(["Plate"], StackIn(Shelf));
        Assert.Equal(["Egg", "Tomato"], StackIn(Floor));
    }

    [Theory]
    [InlineData("Small", 2)]
    [InlineData("Blocked", 1)]
    [InlineData("High", 1)]
    public void AStackThatDoesNotFitShedsItsTopAndTakesNoMore(string place, int kept)
    {
        Set.Scenery.Layer("Small", new Vector2(11, 3)).RestingPlace(holds: 2);
        Set.Scenery.Layer("High", new Vector2(12, 7.6f)).RestingPlace();
        Set.Scenery.Layer("Blocked", new Vector2(17, 3)).RestingPlace();
        // Spans x from 16 to 18 and y from 3.3 to 6.3, just above the socket at (17, 3): one piece
        // fits below it, a second does not.
        Set.Scenery.Blocker(new Rect(16, 3.3f, 2, 3));
        Opening.Put<Egg>(m_Shelf).Put<Tomato>(m_Shelf).Put<Cheese>(m_Shelf);
        Open();
        var (socket, egg) = (SocketAt(place), The<Egg>());

        Put(egg, socket.Position - new Vector2(0, 0.1f));
        StepSeconds(1.5f);
        Assert.Equal(kept, socket.NestedChildCount);
        // What was shed has to reach the floor: one piece from the small place, two from the
        // others.
        Assert.Equal(3 - kept, Floor.NestedChildCount);

        // On the shelf, which has room, the same egg takes a piece on top again, so it was the
        // place that refused and not the stack.
        Put(egg, Shelf.Position);
        Put(The<Cheese>(), PimoPlayset.Pieces.StackUtil.GetTopSocket(egg)!.Position);
        Assert.Equal("Cheese", StackIn(Shelf)[^1]);
    }

    [Fact]
    public void TwoFingersCarryTwoPiecesAndASecondFingerCannotStealOne()
    {
        Opening.OnFloor<Egg>(x: 12).OnFloor<Tomato>(x: 18);
        Open();
        var (egg, tomato) = (The<Egg>(), The<Tomato>());

        var first = Carry(egg, At(14, 3));
        var second = Carry(tomato, At(17, 4), finger: 1);
        // Presses on the egg while the first finger still holds it; neither this drag nor its lift
        // may move it or let it go.
        var thief = Carry(egg, At(11, 6), finger: 2);
        Lift(thief, finger: 2);
        Assert.Equal([egg, tomato], Hand.GetContents());

        // The egg snaps to the shelf at (14, 3), where the first finger had brought it, and not at
        // the third finger's (11, 6). The tomato stays in the hand.
        Lift(first);
        Assert.Same(Shelf, egg.Socketable.Socket);
        Assert.Same(Hand, tomato.Socketable.Socket);
        Lift(second, finger: 1);
        StepUntil(() => Floor.Contains(tomato), seconds: 1);
    }

    /// <summary>
    /// Points are in pixels. A drag of 2 or 3 steps without a rest is a throw, and the rest of 200
    /// steps keeps the piece held far outside for a long time.
    /// </summary>
    [Theory]
    [InlineData(640, -900, 20, 20)]
    [InlineData(640, -900, 2, 0)]
    [InlineData(-3000, 400, 20, 200)]
    [InlineData(5000, 4000, 3, 0)]
    [InlineData(640, 3000, 2, 0)]
    public void HoweverFarOutsideTheWindowAPieceIsLetGoItComesDownWithinReach(float x, float y, int steps, int rest)
    {
        Opening.Put<Egg>(m_Shelf);
        Open();
        var egg = The<Egg>();

        Drag(MiddleOf(egg), new Vector2(x, y), steps, rest);
        StepUntil(() => Floor.Contains(egg), seconds: 4);
        StepSeconds(2);

        // Holding a piece outside may have panned the view, so View is added before the place is
        // compared with the world's width of 30.
        Assert.InRange(egg.Moveable.Position.X + View, 0.5f, Width - 0.5f);
        Assert.Equal(FloorY, egg.Moveable.Position.Y, 0.001f);
    }

    [Fact]
    public void APieceHeldWhileTheSceneSleepsFallsAfterwardsAndOneHeldAtItsEndGoesWithIt()
    {
        Opening.OnFloor<Egg>(x: 12);
        Open();
        var egg = The<Egg>();

        var finger = Carry(egg, At(17, 4));
        Root.SetActive(false);
        // The finger goes up while the scene is inactive, so the egg has to find out on waking
        // that nothing holds it any more.
        Lift(finger);
        Root.SetActive(true);
        StepUntil(() => Floor.Contains(egg), seconds: 1);
        // Checked here because the scene is destroyed below, and disposing then skips the check.
        AssertStockAddsUp();

        finger = Carry(egg, At(12, 4));
        Root.Destroy();
        // The finger still refers to a piece whose scene has been destroyed; lifting it must not
        // fail.
        Lift(finger);
        Assert.False(egg.IsAlive());
    }

    [Fact]
    public void AStackHeldWhenTheSceneIsLeftIsLetGoWhereItWasOnTheWayBackAndLandsWhole()
    {
        Opening.Put<Tomato>(m_Shelf).Put<Plate>(m_Shelf);
        Open();
        Carry(The<Tomato>(), At(17, 4));
        var held = The<Tomato>().Moveable.Position;

        Revisit();
        // A finger does not survive the change of scene, so the stack comes back in the air
        // instead of in the hand.
        Assert.Same(Air, The<Tomato>().Socketable.Socket);
        Assert.Equal(held.X, The<Tomato>().Moveable.Position.X, 0.01f);
        StepUntil(() => Floor.Contains(The<Tomato>()), seconds: 2);
        Assert.Equal(["Tomato", "Plate"], StackIn(Floor));
        // It landed straight below where it was held, so it was let go without any speed.
        Assert.Equal(held.X, The<Tomato>().Moveable.Position.X, 0.01f);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ASocketThatASecondRestorerWouldSaveTooComesBackOnceAndTheSecondIsRefused()
    {
        // Added through the builder, so it is baked into the scene and is there again after the
        // revisit, beside the restorer the shelf already has.
        m_Shelf.SceneObject.Add(new RestorableRootSocket());
        Opening.Put<Tomato>(m_Shelf);
        Open();

        // Announced before the revisit, during which the error is raised.
        ExpectError("would save Cafe/Pan/Layers/World/Scenery/Shelf/Resting Place, which Resting Place");
        Revisit();
        Assert.Equal(["Tomato"], StackIn(Shelf));
    }

    /// <summary>
    /// The shelf saves the plate on it and the tomato on the plate, so a restorer of the plate's own socket, which the
    /// plate set out again on the way back stands for, would put a second tomato there.
    /// </summary>
    [Fact]
    public void ASocketOfAStackThatARestorerSavesIsSavedByNoOther()
    {
        // Shared by the restorer before the save and the one set up afterwards, so that the second
        // stands for the first.
        const int PlateSaver = 1_000;
        Opening.Put<Plate>(m_Shelf).Put<Tomato>(m_Shelf);
        Open();
        var plate = The<Plate>().Socket!;
        // Added to the live scene and not to the baked one, so it has to be added again before
        // restoring.
        plate.SceneObject.Add(new RestorableRootSocket { Identifier = PlateSaver });

        ExpectError($"would save {plate.SceneObject.Path}, which Resting Place");
        Revisit(beforeRestoring: () =>
        {
            var again = Stock.GetPiece(PieceSKU.Of<Plate>())!;
            Floor.Attach(again);
            again.Socket!.SceneObject.Add(new RestorableRootSocket { Identifier = PlateSaver });
        });
        Assert.Equal(["Plate", "Tomato"], StackIn(Shelf));
        // A second tomato would mean that both restorers had put back what stood on the plate.
        Assert.Single(All<Tomato>());
    }

    /// <summary>As a character comes with its wheelchair, the tomato handed out comes with an egg on it.</summary>
    [Fact]
    public void WhatStoodOnAHeldPieceThatComesWithAStackIsPutOnTopOfThatStackOnTheWayBack()
    {
        Opening.Put<Tomato>(m_Shelf).Put<Plate>(m_Shelf);
        Open();
        Carry(The<Tomato>(), At(17, 4));

        Revisit(beforeRestoring: () =>
        {
            var (tomato, egg) = (Stock.GetPiece(PieceSKU.Of<Tomato>())!, Stock.GetPiece(PieceSKU.Of<Egg>())!);
            tomato.Moveable.SetParent(Root);
            tomato.Socket!.Attach(egg);
            // Without a snapper on the egg's socket, the plate has to get onto the egg by being
            // attached directly.
            SocketSnapper.FindInstance(egg.Socket)!.DestroyNow();
            // Makes the restorer receive the prepared tomato with its egg; for other kinds the
            // null leaves the choice to stock.
            PimoPlayset.Stagings.PieceAttacherUtil.OverrideGetPiece = sku => sku == tomato.SKU ? tomato : null;
        });
        StepUntil(() => Floor.Contains(The<Tomato>()), seconds: 2);
        Assert.Equal(["Tomato", "Egg", "Plate"], StackIn(Floor));
    }

    [Fact]
    public void FoodHeldAtAnOpenMouthWhenTheSceneIsLeftIsEatenOnTheWayBackAndWhatStoodOnItFalls()
    {
        Set.Stock(typeof(Pet), supply: 1, Art.Load("characters/rokko")).Pecking(beak: new Vector2(0, 1.7f));
        Opening.Put<Tomato>(m_Shelf).Put<Plate>(m_Shelf).OnFloor<Pet>(x: 16);
        Open();
        var beak = Root.Part("Beak").Position.XY;
        // Holds the tomato's foot half a unit to the left of the beak and a little below it. While
        // the finger is down nothing is eaten, as the next check shows.
        Carry(The<Tomato>(), beak - new Vector2(0.5f, 0.6f));
        Assert.Equal(["Tomato", "Plate"], StackIn(Hand));

        Revisit();
        Assert.Empty(All<Tomato>());
        Assert.Same(Air, The<Plate>().Socketable.Socket);
        StepUntil(() => Floor.Contains(The<Plate>()), seconds: 2);
        // Revisit clears the sounds and listens again before it restores, so this gulp comes from
        // the way back.
        AssertHeard("Gulp");
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AStackHeldWhereNothingWouldTakeItGoesBackToStockOnTheWayBackAndSaysSo()
    {
        Opening.Put<Tomato>(m_Shelf).Put<Plate>(m_Shelf);
        Open();
        Carry(The<Tomato>(), At(14, 4));

        // The stack was held just above the shelf; with the acceptors switched off, not even that
        // can take it.
        Revisit(beforeRestoring: () => Root.Part("Acceptors").SetActive(false));
        Assert.Empty(All<Tomato>());
        Assert.Empty(All<Plate>());
        // One warning speaks for the whole stack, not one for each piece.
        Assert.Contains("found no place", Assert.Single(Warnings));
    }

    [Fact]
    public void AMappedPieceThatNoSocketTakesStaysLooseWhereItIsPutAndStockHandsOutAnother()
    {
        Open();
        Root.Part("Acceptors").SetActive(false);
        // Without a socket the mapping has nothing but a position, here (-3, 3) in a view that
        // opened on 15.
        var mapping = new RestorableRootSocket.PieceSocketMapping(PieceSKU.Of<Egg>(), At(12, 3), Socket: null);

        var egg = PimoPlayset.Stagings.PieceAttacherUtil.Attach(mapping)!;
        var next = Stock.GetPiece(PieceSKU.Of<Egg>())!;

        Assert.True(egg.SceneObject.IsActive);
        // Being outside the pool is what keeps stock from handing the same egg out again, as the
        // check on next confirms.
        Assert.Equal((null, null), (egg.Socketable.Socket, egg.FindAbove<PiecePool>()));
        Assert.Equal(At(12, 3), egg.Moveable.Position);
        Assert.NotSame(egg, next);
        Assert.Empty(Warnings);
        // Both eggs are in no socket, which the count at disposal would reject, so they go back to
        // stock.
        Assert.True(Stock.StashPiece(egg) && Stock.StashPiece(next));
    }

    /// <summary>
    /// An egg on the floor carries a tomato, which carries cheese. What is left out of the save takes only itself
    /// along, even from the bottom, whose place on the floor the rest keeps; a kind out of stock on the way back takes
    /// what stood on it too.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Egg Tomato Cheese")]
    [InlineData(typeof(Egg), null, "Tomato Cheese")]
    [InlineData(typeof(Tomato), null, "Egg Cheese")]
    [InlineData(null, typeof(Tomato), "Egg")]
    public void AStackComesBackWithoutWhatIsLeftOutAndUpToWhatIsOutOfStock(Type? leftOut, Type? soldOut, string stack)
    {
        Opening.OnFloor<Egg>(x: 12);
        Open();
        foreach (var kind in new[] { PieceSKU.Of<Tomato>(), PieceSKU.Of<Cheese>() })
        {
            // The top is asked for anew each time, so the tomato goes on the egg and the cheese on
            // the tomato.
            PimoPlayset.Stagings.PieceAttacherUtil.AttachPiece(
                StackUtil.GetTopSocket(The<Egg>())!, Stock.GetPiece(kind)!);
        }

        RestorableRootSocket.GlobalExcludeFromSaveCheck =
            piece => leftOut is not null && piece.SKU == PieceSKU.Of(leftOut);
        Revisit(beforeRestoring: () =>
        {
            // Empties the stock of that kind by hanging its pieces in the air, where they still
            // count as being in a socket. The loop ends when stock hands out nothing more.
            while (soldOut is not null && Stock.GetPiece(PieceSKU.Of(soldOut)) is { } spare)
            {
                Air.Attach(spare);
            }
        });

        Assert.Equal(stack.Split(' '), StackIn(Floor));
        // Whichever piece is now at the bottom has the place of the egg, even when the egg itself
        // was left out.
        Assert.Equal(12, Floor.GetFirstContent()!.Moveable.Position.X + View, 0.01f);
        // The tomato that is out of stock is reported once; the cheese lost with it brings no
        // warning of its own.
        Assert.Equal(soldOut is null ? 0 : 1, Warnings.Count(line => line.Contains("Could not attach mapped piece")));
    }

    [Fact]
    public void AStackRestoredWhereItsBottomGoesStraightBackToStockIsNotBuiltInsideThePool()
    {
        Set.Scenery.RestingPlace(new Vector2(12, 3));
        Opening.OnFloor<Egg>(x: 19);
        Open();
        var drain = Root.FindAllBelow<Socket>().MinBy(socket => Vector2.Distance(socket.Position, At(12, 3)))!;
        // Sends a piece back to stock the moment it is attached, while the restorer still has the
        // plate to put on it.
        drain.OnDidAttach += (_, piece) => Stock.StashPiece(piece as IPiece);

        RestorableRootSocket.PieceData plate = new(PieceSKU.Of<Plate>(), default);
        RestorableRootSocket.RestoreContents(drain, [new(PieceSKU.Of<Tomato>(), default, [plate])]);

        Assert.True(drain.IsEmpty);
        Assert.Empty(All<Plate>());
        var tomato = Stock.GetPiece(PieceSKU.Of<Tomato>())!;
        Assert.True(SocketUtil.GetSocket(tomato)!.IsEmpty);
        // Gives the tomato taken out for the check a socket, so that stock adds up at the end.
        Floor.Attach(tomato);
    }

    [Fact]
    public void APieceStashedFromUnderTheFingerOrTwiceIsCreditedOnceAndFallsWhenReused()
    {
        Opening.OnFloor<FriedEgg>(x: 19);
        Open();
        var egg = The<FriedEgg>();

        // Holds the egg near the right edge of the view, which ends at 21.4.
        var finger = Carry(egg, At(20.8f, FloorY - 0.2f), rest: 0);
        Assert.True(Stock.StashPiece(egg));
        Assert.False(Stock.StashPiece(egg));
        // The finger lets go of a piece that is already in stock; this must neither bring it back
        // nor credit it again.
        Lift(finger);
        Assert.True(Stock.StashPiece(Stock.GetPiece(egg.SKU)));
        AssertStockAddsUp();

        // There is just one fried egg, so stock hands out the same piece that egg refers to.
        Stock.GetPiece(egg.SKU)!.Moveable.Position = new Vector2(0, 5);
        Air.Attach(egg);
        StepSeconds(2);
        Assert.Equal(FloorY, egg.Moveable.Position.Y, 0.001f);
        // Stashing has to end the panning that holding the egg near the edge may have begun, so no
        // target may be left over.
        Assert.Empty(Root.FindBelow<PimoPlayset.Panning.PanTargetTracker>()!.Targets);
    }
}
