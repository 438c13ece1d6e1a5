using Nomsy.Cooking;
using PimoCore.Scenes;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Ground;
using PimoPlayset.Stagings;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>The base of tests in the real restaurant, a moment after it has opened.</summary>
public abstract class RestaurantTest : WorldTest
{
    protected RestaurantTest()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        Root = RestaurantScene.Build().Launch();
        StepSeconds(2);
    }

    protected SceneObject Root { get; }

    protected Socket Floor => Root.FindBelow<GroundSpot>()!.Get<Socket>()!;

    /// <summary>Leaves the restaurant as the way to the creator does and comes back to what it saved.</summary>
    protected static SceneObject Revisit(SceneObject restaurant)
    {
        restaurant.FindBelow<PlaysetSceneRestorer>()!.SaveState();
        restaurant.DestroyNow();
        var again = RestaurantScene.Build().Launch();
        again.FindBelow<StagingController>()!.DisablePieceAttaching();
        again.FindBelow<PlaysetSceneRestorer>()!.RestoreState();
        return again;
    }

    protected static PieceManager Pieces => PieceManager.Instance!;

    private protected static (string Tool, Recipe[] Recipes)[] Tools { get; } =
    [
        ("FryingPan", Recipes.Pan), ("Pot", Recipes.Pot), ("oven", Recipes.Oven), ("slot", Recipes.Toaster),
        ("Bowl", Recipes.Bowl),
    ];

    protected static CookingTool Tool(string name) => World.FindAll<CookingTool>().Single(tool => tool.Name == name);

    /// <summary>Not so one that is only shown, as in an order bubble.</summary>
    protected static bool CanBeTaken(Piece piece) => piece.Socketable.Socket?.Get<Detacher>() is not null;

    /// <summary>Takes a piece from stock and puts it on top of what is in the socket.</summary>
    protected static Piece Put(Type kind, Socket socket)
    {
        var piece = Pieces.GetPiece(PieceSKU.Of(kind));
        Assert.True(piece is not null, $"{kind.Name} is out of stock.");
        piece.Moveable.Position = socket.Position;
        PieceAttacherUtil.AttachPiece(socket, piece);
        return piece;
    }

    /// <summary>Brings a thing into the middle of the view and taps a point of it.</summary>
    protected void TapOn(SceneObject thing, Vector3 point)
    {
        var offset = thing.Position.X;
        Root.FindBelow<ParallaxProjector>()!.ParallaxPosition += new Vector2(offset, 0);
        Step(2);
        Tap(Root.FindBelow<Camera>()!.WorldToScreenPoint(point - new Vector3(offset, 0, 0)).XY);
    }

    /// <summary>The names of the kinds in a socket's stack, from the bottom up.</summary>
    protected static string Contents(Socket socket)
    {
        List<string> names = [];
        StackUtil.ForEachPiece(socket.GetFirstContent() as IPiece, piece => names.Add(((Piece)piece).Name));
        return string.Join(" ", names);
    }
}
