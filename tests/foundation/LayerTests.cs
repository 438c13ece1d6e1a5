/*
 * Checks that layer ranks follow the order of the scene tree and that depth groups place their
 * elements by spacing. NewLayer builds the trees and Ranks reads the resulting numbers, so a test
 * changes the tree through Insert, Remove, SetActive or RefreshTree and compares ranks afterwards.
 * The depth group test works on elements instead and compares their depths.
 */
using PimoCore.Depth;
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class LayerTests : WorldTest
{
    [Fact]
    public void InsertingPushesLaterSiblingsAtEveryLevel()
    {
        var root = NewLayer("root");
        var (shelf, wall) = (NewLayer("shelf", root), NewLayer("wall", root));
        var (cup, pan) = (NewLayer("cup", shelf), NewLayer("pan", shelf));
        var (plate, handle) = (NewLayer("plate"), NewLayer("handle", pan));
        var egg = NewLayer("egg", plate);
        List<string> moved = [];
        // Handlers are attached once the tree stands, so only changes caused by the insertion are
        // recorded.
        new[] { cup, pan, handle, wall }.ToList().ForEach(layer => layer.OnDepthDidChange += it => moved.Add(it.Name));

        // ~1 is -2, and plate must land between cup and pan. It brings egg along, so pan, handle
        // and wall go from 3, 4, 5 to 5, 6, 7, while cup keeps rank 2 and raises no event.
        shelf.Insert(~1, plate);

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], Ranks(root, shelf, cup, plate, egg, pan, handle, wall));
        Assert.Equal(["cup", "plate", "pan"], shelf.Transform.Children.Select(child => child.Name));
        Assert.Equal(["pan", "handle", "wall"], moved);
        Assert.Equal(1, root.Thickness);

        // Removing plate takes egg out too, so the ranks behind cup drop by two and leave no gap.
        shelf.Remove(plate);

        Assert.Equal([2, 3, 4, 5], Ranks(cup, pan, handle, wall));
        Assert.Null(plate.Transform.Parent);
    }

    [Fact]
    public void AnyMixOfMovesAndSwitchesKeepsDepthInTreeOrder()
    {
        var root = NewLayer("root");
        var layers = Enumerable.Range(0, 12).Select(i => NewLayer($"{i}", root)).ToList();
        for (var turn = 0; turn < 500; turn++)
        {
            // The target may be the root, another layer or the picked layer itself; the
            // IsAtOrBelow check below rejects moves that would put a layer inside its own subtree.
            var (layer, target) = (Dice.Pick(layers), Dice.Pick([root, .. layers]));
            if (turn % 3 == 0)
            {
                layer.SceneObject.SetActive(!layer.SceneObject.ActiveSelf);
            }
            else if (layer.SceneObject.ActiveSelf && target.IsActiveAndEnabled
                && !target.Transform.IsAtOrBelow(layer.Transform))
            {
                // The random index is not compared with the target's child count, so Insert has to
                // accept one past the end.
                target.Insert(Dice.Range(0, 5), layer);
            }

            var shown = root.FindAllBelow<Layer>();
            // Ranks read in tree order must be 0, 1, 2 and so on, with no gap or repeat after a
            // turn.
            Assert.Equal(Enumerable.Range(0, shown.Count), Ranks([.. shown]));
        }
    }

    [Fact]
    public void ARebuildRegistersWhatCameWhileRegistrationWasOff()
    {
        // Layers added while this static flag is set do not register with their parent, hence the
        // child count of 0. The test does not clear the flag before RefreshTree.
        Layer.IsLayerRegistrationDisabled = true;
        var root = NewLayer("root");
        var (back, front) = (NewLayer("back", root), NewLayer("front", root));
        var plain = new SceneObject("plain", back.Transform) { LocalPosition = new Vector3(1, 2, 3) };
        var stray = new SceneObject("stray", plain).Add<Layer>();
        Assert.Equal(0, root.ChildCount);

        Layer.RefreshTree(root);

        Assert.Equal([1, 2], Ranks(back, front));
        // The rebuild flattens z from 3 to 0 on an object without a layer, and keeps x and y.
        Assert.Equal(new Vector3(1, 2, 0), plain.LocalPosition);
        // The plain object between stray and back breaks the chain, so stray is its own root.
        Assert.Same(stray, stray.Root);
    }

    [Theory]
    [InlineData(true, new[] { 0f, -1, -2 })]
    [InlineData(false, new[] { 0f, -2, -3 })]
    public void ADepthGroupClosesGapsOnlyIfAsked(bool compact, float[] depths)
    {
        var group = new SceneObject("group").Add(new DepthGroup { Spacing = 1, CompactOnRemove = compact });
        var other = new SceneObject("other").Add(new DepthGroup { IsElementContainer = true });
        var elements = Enumerable.Range(0, 4).Select(_ => new SceneObject("one").Add<DepthGroupElement>()).ToList();
        elements[..3].ForEach(group.AddElement);

        // Adding the element to another group must also take it out of the first. The remaining
        // depths are 0 and -2, or 0 and -1 when compacted, and the element added next goes one
        // spacing behind the last.
        other.AddElement(elements[1]);
        group.AddElement(elements[3]);

        Assert.Equal(depths, group.Elements.Select(group.GetElementDepth));
        Assert.Same(other.Transform, elements[1].Transform.Parent);
    }

    private static Layer NewLayer(string name, Layer? parent = null) =>
        new SceneObject(name, parent?.Transform).Add<Layer>();

    private static int[] Ranks(params Layer[] layers) => Array.ConvertAll(layers, layer => layer.Rank);
}
