/*
 * Checks the helpers around sockets in a small baked playset: a force that a snapping piece passes
 * on, a limit on how often a dispenser refills, and marks drawn on free spots. Each test adds to
 * Set and Opening first, because Open bakes them and loads the result. From then on it looks
 * objects up by name or type in the loaded scene, where the builder's own objects no longer serve.
 * Pieces moved about have to end in a socket or in stock, since the base class counts them when
 * the test is disposed.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

/// <summary>What sits beside sockets and spawners: the snap's push, a limit on spawns, and free spots hinted.</summary>
public sealed class CompanionTests : Cafe
{
    [Fact]
    public void TheSnapOfAPieceInToPlacePushesWhatItsRouterLeadsTo()
    {
        var shelf = Set.Scenery.Layer("Shelf", new Vector2(14, 3));
        var spot = shelf.RestingPlace();
        var cart = Set.Scenery.Layer("Cart", new Vector2(17, 3)).Add<Moveable>();
        // Names the sockets whose snaps it reports; both routers below take their force from it.
        var force = shelf.Add(new SnappingForce { m_Sockets = [spot] });
        shelf.Add(new SnappingForceRouter
        {
            m_SnappingForce = force,
            m_Target = cart.SceneObject.Add(new MoveableForceApplier
            {
                m_Moveable = cart,
                m_Mass = 0.5f,
            }),
        });
        // Leads straight to the cart instead of through an applier with a mass. The first router
        // accounts for the whole expected velocity, 0.5 times the egg's mass over 0.5, so this one
        // must add nothing.
        shelf.Add(new SnappingForceRouter { m_SnappingForce = force, m_Target = cart });
        Opening.OnFloor<Egg>(x: 12);
        Open();
        var (egg, socket, pushed) = (The<Egg>(), SocketAt("Shelf"), Root.Part("Cart").Get<Moveable>()!);

        // Placed half a unit off before it is attached, because the push comes from the distance
        // the snap has to cover.
        egg.Moveable.Position = socket.Position - new Vector2(0.5f, 0);
        socket.Attach(egg);

        // Snapped half a unit to the right, the egg's mass pushes a cart of half a unit of mass at twice that.
        Assert.Equal(socket.Position.X, egg.Moveable.Position.X, 0.001f);
        Assert.Equal(egg.Mass, pushed.Velocity.X, 0.001f);
        Assert.Equal(0, pushed.Velocity.Y, 0.001f);

        foreach (var router in Root.Part("Shelf").GetAll<SnappingForceRouter>())
        {
            router.Enabled = false;
        }

        // Repeats the same snap with the routers off. No step is taken, so the cart keeps its
        // velocity, and a second push would show as twice the egg's mass.
        socket.Detach(egg);
        egg.Moveable.Position = socket.Position - new Vector2(0.5f, 0);
        socket.Attach(egg);
        Assert.Equal(egg.Mass, pushed.Velocity.X, 0.001f);
    }

    [Fact]
    public void ASpawnCountLimitStopsADispenserUntilItIsReset()
    {
        var spawner = Set.Scenery.Dispenser<Egg>(new Vector2(14, 4));
        spawner.SceneObject.Add(new PieceSpawnCountCondition { m_PieceSpawner = spawner, m_SpawnCountLimit = 1 });
        Open();
        var socket = SocketAt("Egg Dispenser");
        var limit = socket.Get<PieceSpawnCountCondition>()!;
        // The egg shown at the start does not count as a spawn.
        Assert.Equal(0, limit.SpawnCount);

        Put((Piece)socket.GetFirstContent()!, At(11, 2));
        StepSeconds(2);
        Assert.Equal((false, 1), (socket.IsEmpty, limit.SpawnCount));

        // The one refill allowed has been used, so the socket stays empty after this egg is taken,
        // although stock still holds a third.
        Put((Piece)socket.GetFirstContent()!, At(17, 2));
        StepSeconds(3);
        Assert.True(socket.IsEmpty);

        limit.ResetSpawnCount();
        StepSeconds(2);
        Assert.False(socket.IsEmpty);

        // Switched off, it no longer holds the spawner back, and the count stays where it was.
        limit.Enabled = false;
        Put((Piece)socket.GetFirstContent()!, At(19, 2));
        // The last of the three eggs has just been taken out, so one goes back to stock; otherwise
        // an empty stock would keep the socket empty whatever the limit did.
        Stock.StashPiece(All<Egg>()[0]);
        StepSeconds(2);
        Assert.Equal((false, 1), (socket.IsEmpty, limit.SpawnCount));
    }

    [Fact]
    public void AttemptsThatFindTheStockEmptyCountTowardsTheLimitToo()
    {
        var spawner = Set.Scenery.Dispenser<Egg>(new Vector2(14, 4));
        spawner.SceneObject.Add(new PieceSpawnCountCondition { m_PieceSpawner = spawner, m_SpawnCountLimit = 4 });
        Open();
        var socket = SocketAt("Egg Dispenser");
        var limit = socket.Get<PieceSpawnCountCondition>()!;

        // Of the three eggs, one is shown at first and two come after it; then two attempts find none.
        foreach (var x in new[] { 11, 13, 17 })
        {
            Put((Piece)socket.GetFirstContent()!, At(x, 2));
            StepSeconds(2);
        }

        // Gives the spawner time for its failed attempts, which bring the count from 2 to the
        // limit of 4.
        StepSeconds(3);
        Assert.Equal((true, 4), (socket.IsEmpty, limit.SpawnCount));
        // Stock has an egg again, but the failed attempts have used up the limit, so nothing comes
        // until the reset.
        Stock.StashPiece(All<Egg>()[0]);
        StepSeconds(3);
        Assert.Equal((true, 4), (socket.IsEmpty, limit.SpawnCount));

        limit.ResetSpawnCount();
        StepSeconds(2);
        Assert.False(socket.IsEmpty);
    }

    [Fact]
    public void HintsMarkOnlyTheFreeUnblockedSpotsInView()
    {
        // Free at 12, behind a door at 15, taken at 17, and out of the view of 8.6 to 21.4 at 27. The plate taken at
        // 17 offers its top.
        Set.Scenery.RestingPlaces([new Vector2(12, 3), new Vector2(15, 4), new Vector2(27, 3)]);
        Opening.Put<Plate>(Set.Scenery.RestingPlace(new Vector2(17, 3)));
        Set.Scenery.Blocker(new Rect(14, 3, 2, 2));
        Open();
        var camera = Camera.Main!;
        var (before, hinted) = (0, 0);
        // Added before the hint renderer, as the handler below is added after it. The first notes
        // how many indices are there already and the second counts what has come since, at 6 to a
        // quad.
        camera.Drawn += list => before = list.Indices.Length;
        var hints = camera.SceneObject.Add(new SnappingSocketHintRenderer
        {
            SnappingPieceAcceptor = Root.FindBelow<SnappingPieceAcceptor>(),
            Material = new Material(),
            Mesh = Mesh.Quad(),
            MeshScale = 0.3f,
        });
        camera.Drawn += list => hinted = (list.Indices.Length - before) / 6;

        int Hints()
        {
            // Set to -1 so that a draw that reports nothing cannot pass for the count of an
            // earlier one.
            hinted = -1;
            World.Current.Draw();
            return hinted;
        }

        // These are the spot at 12 and the top of the plate at 17.
        Assert.Equal(2, Hints());
        var blockers = Root.FindBelow<SnappingPieceAcceptor>()!.BlockerMap!;
        var door = Assert.Single(blockers.Blockers);
        // With the door gone the spot at 15 is free too; the one at 27 remains out of view.
        blockers.Remove(door);
        Assert.Equal(3, Hints());
        hints.Enabled = false;
        Assert.Equal(0, Hints());
    }
}
