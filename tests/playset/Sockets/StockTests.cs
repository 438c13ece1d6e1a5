/*
 * Checks the order in which a PieceSKUList deals its kinds, and how PieceManager hands pieces out
 * and takes them back. The scenes are built by hand: List, Entry, Piece and Socket make bare
 * objects with a few components, and a list or inventory stays inactive until its children are in
 * place. A stocked model sits below its entry, whose supply decides whether the model itself or
 * copies of it go out.
 */
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

/// <summary>The lists of kinds that dispensers deal from, and the stock that they take pieces out of.</summary>
public sealed class StockTests : WorldTest
{
    [Fact]
    public void ListsDealRoundAndRoundAndChanceNeverDealsOneKindTwiceRunning()
    {
        Assert.Equal(["A", "B", "C", "A"], Deal(List("A", "B", "C"), 4, list => list.GetNext()));
        Assert.Equal(["A", "B", "C", "A"], Deal(List("A", "B", "C"), 4, list => list.GetRandom()));
        Assert.Equal(["A", "B", "A", "B"], Deal(List("A", "B"), 4, list => list.GetRandom()));
        Assert.Equal([null, null], Deal(List(), 2, list => list.GetRandom()));

        var four = List("A", "B", "C", "D");
        // Indexes wrap both ways: -1 is the last of four, and 9 comes down to 9 - 8 = 1, which is
        // B. CurrentIndex wraps too: 7 over three kinds is 1.
        Assert.Equal(("D", "B"), (four.GetSKUAt(-1), four.GetSKUAt(9)));
        var dealt = Deal(four, 40, list => list.GetRandom());
        // Pairs each deal with the one after it, 39 pairs from 40 deals, so a kind dealt twice
        // running fails whatever order chance gave.
        Assert.All(dealt.Zip(dealt.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        var three = List("A", "B", "C");
        three.CurrentIndex = 7;
        Assert.Equal(1, three.CurrentIndex);
    }

    [Fact]
    public void AStockedKindHandsOutCopiesOfItsModelAndASingleHandsOutItself()
    {
        var inventory = new SceneObject("Inventory", active: false);
        inventory.Add<PieceManager>();
        inventory.Add<PieceInventory>();
        var model = Piece("Egg", Entry(inventory, supply: 3));
        var cup = Piece("Cup", Entry(inventory, supply: 1));
        inventory.SetActive(true);
        var (stock, shelf) = (PieceManager.Instance!, Socket());

        // Each is put down at once, as callers do; until then the same one would come again.
        var eggs = Enumerable.Range(0, 4).Select(_ => Next("Egg")).ToList();
        // The supply is 3, so the fourth request gives null. Next still hands that null to the
        // shelf, whose count of 3 further down shows that it added nothing.
        Assert.Null(eggs[3]);
        Assert.Equal(3, eggs.Distinct().Count(egg => egg is not null));
        Assert.All(eggs[..3], egg => Assert.Equal(("Egg", false), (egg!.Name, egg == model)));

        Assert.Same(cup, stock.GetPiece("Cup"));
        // With a supply of 1 the cup itself goes out, and it counts as gone at once, before a
        // socket holds it.
        Assert.Equal((0, null), (stock.GetInventorySupply("Cup"), stock.GetPiece("Cup")));
        shelf.Attach(cup);
        Assert.True(stock.StashPiece(cup));
        // Stashing took the cup off the shelf and left the three eggs; a null kind has a supply of
        // 0.
        Assert.Equal((1, 0, 3), (stock.GetInventorySupply("Cup"), stock.GetInventorySupply(null), shelf.Count));

        Piece? Next(string sku)
        {
            var piece = stock.GetPiece(sku);
            shelf.Attach(piece);
            return piece;
        }
    }

    /// <summary>
    /// A cup made with a half-size handle and a hidden stain comes back with every part of it squashed and turned, the
    /// stain shown, and a spoon left standing in it: the next one handed out has the parts it was made with, and the
    /// spoon keeps its own shape.
    /// </summary>
    [Fact]
    public void APieceComesOutOfStockAsItWasMadeWhateverWasDoneToItsPartsWhileOut()
    {
        var inventory = new SceneObject("Inventory", active: false);
        inventory.Add<PieceManager>();
        inventory.Add<PieceInventory>();
        var model = Piece("Cup", Entry(inventory, supply: 2)).SceneObject;
        var handle = new SceneObject("Handle", model) { LocalScale = new Vector3(0.5f, 0.5f, 1) };
        _ = new SceneObject("Shine", handle);
        new SceneObject("Stain", model).SetActive(false);
        inventory.SetActive(true);
        var (stock, shelf) = (PieceManager.Instance!, Socket());

        var cup = stock.GetPiece("Cup")!;
        shelf.Attach(cup);
        var spoon = Piece("Spoon", cup.SceneObject);
        spoon.Transform.LocalScale = new Vector3(0.5f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        // Tree gives the cup first, so Skip(1) leaves what is below it. The handle goes from 0.5
        // to 0.25, shine and stain from 1 to 0.5 and the spoon from 0.5 to 0.25; the stain is
        // switched on and the others off.
        foreach (var part in cup.SceneObject.Tree().Skip(1))
        {
            (part.LocalScale, part.LocalRotation) = (part.LocalScale * 0.5f, turned);
            part.SetActive(!part.ActiveSelf);
        }

        Assert.True(stock.StashPiece(cup));
        var again = stock.GetPiece("Cup")!;
        Assert.Same(cup, again);
        var parts = again.SceneObject.Tree().Skip(1).ToArray();
        Assert.Equal(["Handle", "Shine", "Stain", "Spoon"], parts.Select(part => part.Name));
        // The cup's own parts are back at the sizes they were made with. The spoon is a Piece in
        // its own right, so it keeps its 0.25, its turn and its inactive state.
        Assert.Equal([0.5f, 1, 1, 0.25f], parts.Select(part => part.LocalScale.X));
        Assert.Equal([true, true, true, false], parts.Select(part => part.LocalRotation == Quaternion.Identity));
        Assert.Equal([true, true, false, false], parts.Select(part => part.ActiveSelf));
    }

    private static List<string?> Deal(PieceSKUList list, int count, Func<PieceSKUList, string?> deal) =>
        [.. Enumerable.Range(0, count).Select(_ => deal(list))];

    /// <summary>
    /// The children are added in the order of the arguments, which is the order that GetNext deals
    /// in.
    /// </summary>
    private static PieceSKUList List(params string[] skus)
    {
        var list = new SceneObject("List", active: false);
        var component = list.Add<PieceSKUList>();
        foreach (var sku in skus)
        {
            new SceneObject(sku, list).Add(new SerializedPieceSKU { SKU = sku });
        }

        list.SetActive(true);
        return component;
    }

    private static SceneObject Entry(SceneObject inventory, int supply)
    {
        var entry = new SceneObject("Entry", inventory);
        entry.Add(new PieceInventoryEntry { m_Supply = supply });
        return entry;
    }

    private static Piece Piece(string sku, SceneObject entry)
    {
        var piece = new SceneObject(sku, entry);
        piece.Add<Layer>();
        piece.Add<Moveable>();
        piece.Add<Socketable>();
        return piece.Add(new Piece { SKU = sku });
    }

    private static Socket Socket()
    {
        var socket = new SceneObject("Shelf");
        socket.Add<Layer>();
        return socket.Add<Socket>();
    }
}
