/*
 * Plays through the outdoor things of the restaurant: the garden plot and raincloud, the pond, the
 * barbecue, the juke box and the van. A test finds its subject below Root, puts pieces from stock
 * on it or pushes it, lets game time pass and then checks state, contents or stock. Two tests also
 * leave the restaurant and return through Revisit, after which the old Root is destroyed and
 * lookups must start from the scene it returns. Wade brings a piece into the pond, and AssertClose
 * compares tints with a small tolerance.
 */
using Nomsy;
using Nomsy.Lights;
using Nomsy.Outdoors;
using Nomsy.Spots.CrabShack;
using Nomsy.Spots.Garden;
using PimoPlayset.Effects.Fire;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Ground;
using PimoPlayset.Spots.Vehicles;
using PimoPlayset.Spots.Water;
using PimoPlayset.Stagings;
using PimoPlayset.Time;
using PimoPlayset.Toggles;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class OutdoorTests : RestaurantTest
{
    [Fact]
    public void APlotBearsOneCropAtATimeAndEveryThirdIsSpecial()
    {
        var plot = Root.FindBelow<GardenSpot>()!;
        var spout = Root.FindBelow<RaindropEmitter>()!;
        // The spout hangs two units straight above the sprout, so that its drops fall on the plot.
        spout.Transform.Position = spout.Transform.Position.WithXY(plot.Sprout.Position + new Vector2(0, 2));
        List<string> crops = [];
        for (var round = 0; round < 6; round++)
        {
            // Far more than one crop's worth, and several drops to a step.
            for (var drop = 0; drop < 120; drop++)
            {
                // Three drops come between one step and the next, so 120 drops take 40 steps.
                spout.EmitRaindrop();
                Step(drop % 3 == 0 ? 1 : 0);
            }

            StepSeconds(1);
            // While a crop stands on the plot the growth target is 0, and the surplus drops must
            // not have made a second one.
            Assert.Equal(0, plot.Sprout.GrowthTarget);
            crops.Add(Assert.Single(plot.FindAllBelow<Piece>()).Name);
            // Taking the crop away frees the plot, but the target returns to its initial value
            // only once a step has run.
            Pieces.StashPiece(plot.FindBelow<Piece>());
            Step();
            Assert.Equal(plot.Sprout.m_InitialGrowth, plot.Sprout.GrowthTarget);
        }

        // Six rounds show the cycle twice, with the pineapple in the third and the sixth.
        Assert.Equal([false, false, true, false, false, true], crops.Select(crop => crop == nameof(Pineapple)));
    }

    [Fact]
    public void TheCloudSagsUnderALoadAndCannotBePushedOutOfItsSky()
    {
        var (cloud, mover) = (Root.FindBelow<Raincloud>()!, Root.FindBelow<RaincloudMover>()!);
        var load = Put(typeof(Pineapple), cloud.Socket!);
        StepSeconds(4);
        // The sag is measured down from the cloud's upper limit, which the second half of the test
        // expects it to regain without the load.
        Assert.InRange(mover.m_VerticalExtents - mover.Cloud.LocalPosition.Y, 0.2f, 1.5f);

        Pieces.StashPiece(load);
        // The push goes left and up at once, so a single push tests both limits.
        mover.ApplyForce(new Vector2(-3, 3));
        StepSeconds(4);
        Assert.Equal(mover.m_LeftBound, mover.Cloud.LocalPosition.X, 0.01f);
        Assert.Equal(mover.m_VerticalExtents, mover.Cloud.LocalPosition.Y, 0.01f);
        Assert.Empty(Root.FindBelow<GardenRainLayer>()!.Drops);
    }

    [Fact]
    public void FoodUnderAHatSinksAwayWhileTheHatStaysAfloatUntilItIsFishedOut()
    {
        var pond = Root.FindBelow<PondDriver>()!;
        // Both counts are taken before anything enters the pond, as they are what the end of the
        // test must come back to.
        var (sockets, supply) = (pond.FindAllBelow<Socket>().Count, Pieces.GetInventorySupply(PieceSKU.Of<Lemon>()));
        var lemon = Wade(typeof(Lemon), pond);
        var hat = Root.FindAllBelow<Piece>().First(piece => piece.Name == nameof(HatCrown));
        // The stack is now lemon, garlic, hat from the bottom up, so the hat rides on food that
        // will sink.
        PieceAttacherUtil.AttachPiece(Put(typeof(Garlic), lemon.Socket!).Socket!, hat);

        StepSeconds(12);
        // The lemon is back in stock, so sinking returns food and does not lose it.
        Assert.Equal(supply, Pieces.GetInventorySupply(PieceSKU.Of<Lemon>()));
        // Sorting the names keeps the check free of the order in which the scene holds the pieces.
        Assert.Equal(["Duck", "HatCrown"], pond.FindAllBelow<Piece>().Select(piece => piece.Name).Order());
        Assert.Equal(pond.WaterHeight, hat.Moveable.Position.Y, 0.3f);

        Pieces.StashPiece(hat);
        Step(3);
        // With the hat gone, no socket that was added to carry the stack may stay behind in the
        // pond.
        Assert.Equal(sockets, pond.FindAllBelow<Socket>().Count);
    }

    [Fact]
    public void TheBarbecueCooksOnlyWhileItBurnsAndRecoversFromALittleWater()
    {
        var barbecue = Root.FindBelow<FireDriver>()!;
        var grill = barbecue.FindBelow<Socket>()!;
        Put(typeof(MeatSausage), grill);
        // Without stoking, five seconds on the grill must leave the sausage as it is.
        StepSeconds(5);
        Assert.Equal(nameof(MeatSausage), Contents(grill));

        // Stoking comes first, so that the water meets a burning fire; six seconds must then be
        // enough both to cook and to bring the flame back to full scale.
        barbecue.Stoke();
        barbecue.Douse(0.5f);
        StepSeconds(6);
        Assert.Equal(nameof(Hotdog), Contents(grill));
        Assert.Equal(1, barbecue.Fire.Scale, 0.01f);
    }

    [Fact]
    public void TheJukeBoxMovesOnByOneTuneHoweverMuchIsPutOnItMeanwhile()
    {
        var box = Root.FindBelow<JukeBoxDriver>()!;
        var first = box.ActiveIndex;
        // The first lemon is taken off again at once, yet it has to be enough to start the change
        // of tune.
        Pieces.StashPiece(Put(typeof(Lemon), box.Socket!));
        StepUntil(() => box.OnCoolDown, seconds: 1);
        // This one arrives during the cool-down. It must neither move the tune on again nor be
        // used up.
        var lemon = Put(typeof(Lemon), box.Socket!);
        StepSeconds(3);

        // The expected index is a plain first + 1, so the box must not start on its last tune.
        Assert.Equal((first + 1, first + 1), (box.ActiveIndex, box.Toggle!.ActiveIndex));
        Assert.True(lemon.SceneObject.IsActive);
    }

    [Fact]
    public void TheVanThePondAndTheLampsAreAsLeftAfterAVisitElsewhere()
    {
        Root.FindBelow<VehicleMover>()!.Moveable.LocalPosition += new Vector2(5, 0);
        // The position is read back after the move, so the comparison holds for wherever the van
        // really came to stand.
        var parked = Root.FindBelow<VehicleMover>()!.Moveable.LocalPosition.X;
        var hat = Root.FindAllBelow<Piece>().First(piece => piece.Name == nameof(HatCrown));
        // Wade takes its piece from stock and fails when there is none, so the hat in the scene is
        // stashed beforehand.
        Pieces.StashPiece(hat);
        Wade(typeof(HatCrown), Root.FindBelow<PondDriver>()!);
        TimeStateManager.Instance!.SetTime(TimeState.Night);
        StepSeconds(1);
        var again = Revisit(Root);
        StepSeconds(2);

        var van = again.FindBelow<VehicleMover>()!;
        Assert.Equal(parked, van.Moveable.LocalPosition.X, 0.1f);
        Assert.Equal(6, van.FindAllBelow<Piece>().Count);
        Assert.Equal(
            [nameof(Duck), nameof(HatCrown)],
            again.FindBelow<PondDriver>()!.FindAllBelow<Piece>().Select(piece => piece.Name).Order());
        // Night was set before leaving and is not set again here, so the lamps must come back
        // switched on by themselves.
        Assert.All(again.FindAllBelow<ToggleWithTime>(), lamp => Assert.Equal(1, lamp.Toggle.ActiveIndex));
    }

    [Fact]
    public void NoSocketIsRememberedTwiceSoWhatRidesTheRaincloudComesBackOnce()
    {
        // Two restorers on one socket would each bring back its contents. The paths are compared
        // with nothing so that a failure names the sockets.
        var twice = Root.FindAllBelow<RestorableRootSocket>()
            .GroupBy(each => each.Socket)
            .Where(each => each.Count() > 1);
        Assert.Empty(twice.Select(each => each.Key?.SceneObject.Path));

        var oats = PieceSKU.Of<Oats>();
        // The inner Put lays oats on the cloud and the outer one stacks more on top of them.
        Put(typeof(Oats), Put(typeof(Oats), Root.FindBelow<Raincloud>()!.Socket!).Socket!);
        StepSeconds(1);
        // The stock is read with both oats out; a piece restored twice would show as a longer
        // stack or a lower supply.
        var supply = Pieces.GetInventorySupply(oats);
        var again = Revisit(Root);
        StepSeconds(1);

        Assert.Equal("Oats Oats", Contents(again.FindBelow<Raincloud>()!.Socket!));
        Assert.Equal(supply, Pieces.GetInventorySupply(oats));
    }

    [Fact]
    public void APlantSwaysByItselfAndItsTintKeepsToTheGardenByDayAndNightWithTheLampsOnOrOff()
    {
        var sunflower = Root.FindAllBelow<BendyMeshTinter>()
            .Single(tinter => tinter.SceneObject.Parent!.Name == "bendy-sunflower");
        // The fence stands two levels above the tinter, in the same garden, and serves as the
        // measure for the plant's tint.
        var fence = sunflower.SceneObject.Parent!.Parent!.FindAllBelow<LightStateColorer>().First().MaterialColorer!;
        var lights = LightStateManager.Instance!;
        // A renderer without the property set is counted as white, that is, as untinted.
        Rgba Drawn() => sunflower.Renderer!.Properties.GetColor("_Color") ?? Rgba.White;

        var bend = sunflower.BendAmount;
        StepSeconds(0.5f);
        Assert.NotEqual(bend, sunflower.BendAmount);
        Assert.Equal(Rgba.White, Drawn());

        TimeStateManager.Instance!.SetTime(TimeState.Night);
        // The array is filled before the loop changes anything, so its first entry is the lamps'
        // state as the restaurant opened.
        foreach (var lightState in new[] { lights.LightState, 0, 0.4f })
        {
            lights.LightState = lightState;
            StepSeconds(4);
            Assert.NotEqual(Rgba.White, fence.Color);
            AssertClose(fence.Color, Drawn());
        }

        TimeStateManager.Instance!.SetTime(TimeState.Day);
        StepSeconds(4);
        Assert.Equal(Rgba.White, Drawn());
    }

    [Fact]
    public void TheRaincloudDarkensWithTheGardenAtNightWhetherItRainsOrNot()
    {
        var cloud = Root.FindBelow<RaincloudDeformer>()!.m_BendyMeshes;
        var garden = Root.FindBelow<Raincloud>()!.SceneObject.Parent!;
        var fence = garden.FindAllBelow<LightStateColorer>().First().MaterialColorer!;
        // The cloud is made of several meshes, and their colours are read afresh at each call.
        Rgba[] Drawn() => [.. cloud.Select(mesh => mesh.Renderer!.Properties.GetColor("_Color") ?? Rgba.White)];

        TimeStateManager.Instance!.SetTime(TimeState.Night);
        StepSeconds(4);
        Assert.NotEqual(Rgba.White, fence.Color);
        Assert.All(Drawn(), drawn => AssertClose(fence.Color, drawn));

        TimeStateManager.Instance!.SetTime(TimeState.Day);
        StepSeconds(4);
        Assert.All(Drawn(), drawn => Assert.Equal(Rgba.White, drawn));
    }

    /// <summary>
    /// The tolerance of 0.01 is about two and a half byte steps over the four channels together.
    /// </summary>
    private static void AssertClose(Rgba expected, Rgba actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 0.01f, $"Expected {expected}, drawn {actual}.");

    /// <summary>Puts a piece on the floor where that runs through the pond.</summary>
    private Piece Wade(Type kind, PondDriver pond)
    {
        var piece = Put(kind, Root.FindBelow<GroundSpot>()!.Get<Socket>()!);
        piece.Moveable.Position = new Vector2(pond.LeftBound + 0.1f, 0.5f);
        // The step lets the pond take notice of the piece before the caller goes on, for example
        // to stack something on it.
        Step();
        return piece;
    }
}
