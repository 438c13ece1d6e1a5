using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoCore.Scenes;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class Egg : PieceSKU;

public sealed class FriedEgg : PieceSKU;

public sealed class Tomato : PieceSKU;

public sealed class Cheese : PieceSKU;

public sealed class Plate : PieceSKU;

public sealed class Poop : PieceSKU;

public sealed class Pet : PieceSKU;

/// <summary>
/// A small playset from the real builders, baked and loaded as the app would, and played with fingers. The view
/// opens on x = 15 and shows 6.4 to either side. Whatever a test does, its stock has to add up at the end.
/// </summary>
public abstract class Cafe : WorldTest
{
    protected const float Width = 30;
    protected const float FloorY = 0.5f;
    protected const float HalfView = 6.4f;

    private Dictionary<string, int> m_Supplies = [];

    protected Cafe()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        Set = new PlaysetBuilder("Cafe", Width);
        Set.Stock<Egg>(supply: 3).Edible();
        Set.Stock<FriedEgg>(supply: 1).Edible();
        Set.Stock<Tomato>(supply: 6).Edible();
        Set.Stock<Cheese>(supply: 6).Edible();
        Set.Stock<Plate>(supply: 12).Sounding(Content.Sound.PieceSounds.LandCrockery);
        Opening = Set.Staging("Opening", viewAt: 15);
    }

    protected PlaysetBuilder Set { get; }

    protected StagingBuilder Opening { get; }

    protected SceneObject Root { get; private set; } = null!;

    protected static PieceManager Stock => PieceManager.Instance!;

    /// <summary>The x in the middle of the view.</summary>
    protected float View => -Root.Part("World").Position.X;

    protected Socket Floor => SocketAt("Floor");

    protected Socket Air => SocketAt("Air");

    protected Socket Hand => SocketAt("Hand");

    /// <summary>The names of the sounds begun since the scene settled.</summary>
    protected HashSet<string> Heard { get; } = [];

    public override void Dispose()
    {
        try
        {
            if (Root.IsAlive())
            {
                AssertStockAddsUp();
            }
        }
        finally
        {
            base.Dispose();
        }
    }

    protected static Piece The<TKind>() where TKind : PieceSKU => Assert.Single(All<TKind>());

    protected static Piece[] All<TKind>() where TKind : PieceSKU =>
        [.. Stock.ActivePieces.OfType<Piece>().Where(piece => piece.SKU == PieceSKU.Of<TKind>())];

    protected static Vector2 Pixel(Vector2 onScreen) => Camera.Main!.WorldToScreenPoint(onScreen);

    protected static Vector2 MiddleOf(Piece piece) => Pixel(piece.SceneObject.Find("Middle")!.Position.XY);

    protected static string[] StackIn(Socket socket) =>
        [.. StackUtil.SocketsAbove(socket).Select(top => top.Socketable!.Name)];

    protected void Open(bool settle = true)
    {
        Launch();
        Step(settle ? 240 : 1);
        Root.Add(new Ear(Heard));
    }

    /// <summary>
    /// Leaves the scene as the way to another does, and comes back to what it saved, hearing from the first step.
    /// </summary>
    /// <param name="beforeRestoring">Changes the new scene before anything is put back into it.</param>
    protected void Revisit(Action? beforeRestoring = null)
    {
        Root.Get<PlaysetSceneRestorer>()!.SaveState();
        Root.DestroyNow();
        Heard.Clear();
        Launch();
        Root.Add(new Ear(Heard));
        Root.FindBelow<StagingController>()!.DisablePieceAttaching();
        Root.FindBelow<StagingController>()!.DisablePanning();
        beforeRestoring?.Invoke();
        Root.Get<PlaysetSceneRestorer>()!.RestoreState();
        Step();
    }

    protected Socket SocketAt(string name) => Root.Part(name).FindBelow<Socket>()!;

    /// <summary>From the world's own coordinates to where that is now.</summary>
    protected Vector2 At(float x, float y) => new(x - View, y);

    /// <summary>Takes the piece by its middle and brings its foot to a point, without letting go.</summary>
    protected Vector2 Carry(Piece piece, Vector2 to, int steps = 20, int rest = 10, int finger = 0)
    {
        var from = MiddleOf(piece);
        var end = from + Pixel(to) - Pixel(piece.Moveable.Position);
        Press(from, finger);
        Slide(from, end, steps, finger);
        Step(rest);
        return end;
    }

    protected void Put(Piece piece, Vector2 to) => Lift(Carry(piece, to));

    protected void Throw(Piece piece, Vector2 to, int steps) => Lift(Carry(piece, to, steps, rest: 0));

    protected void AssertHeard(string sound) => Assert.Contains(Heard, name => name.StartsWith(sound));

    /// <summary>Every piece that is out of stock is in a socket, and every socket counts what is on it.</summary>
    protected void AssertStockAddsUp()
    {
        var about = Root.FindAllBelow<Piece>();
        Assert.Equal(Stock.ActivePieces.Count, about.Count);
        Assert.All(about, piece => Assert.True(piece.Socketable.Socket?.Contains(piece), $"{piece} is in no socket."));
        Assert.All(m_Supplies, kind => Assert.Equal(
            kind.Value, Stock.GetInventorySupply(kind.Key) + about.Count(piece => piece.SKU == kind.Key)));
        Assert.All(
            Root.FindAllBelow<Socket>(),
            socket => Assert.Equal(socket.FindAllBelow<Piece>().Count, socket.NestedChildCount));
    }

    private void Launch()
    {
        var table = new AssetTable();
        table.AddScene("Cafe.scene", Set.Build);
        using var baked = Archive.Open(new MemoryStream(ArchiveWriter.Write(table)));
        Root = baked.LoadScene("Cafe.scene").Launch();
        m_Supplies = Stock.Inventory!.Catalog.ToDictionary(kind => kind.Key, kind => kind.Value.Supply);
    }

    private sealed class Ear(HashSet<string> heard) : Component
    {
        protected override void OnLateUpdate() => heard.UnionWith(Speaker.Playing.Select(source => source.Clip!.Name));
    }
}
