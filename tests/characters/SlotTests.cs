/*
 * Checks how a slot takes in a part and how a watcher shows or hides objects by what slots hold.
 * The first test follows a part through alignment, adding and removal, and the second runs a
 * watcher through a table of slot states. The helpers Holding and Slot build the slots, the first
 * by its content and the second by its position and anchor.
 */
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlix.Rigs;
using PimoPlix.Rigs.Watchers;

namespace Glenmo.Characters.Tests;

public sealed class SlotTests : WorldTest
{
    [Fact]
    public void APartMeetsTheSlotAtTheSlotsKindOfAnchorAndKeepsItsDepth()
    {
        var (slot, other) = (Slot(new Vector3(5, 2, 1)), Slot(Vector3.Zero));
        var part = new SceneObject("part") { LocalPosition = new Vector3(0, 0, 7), LocalScale = new Vector3(2, 2, 2) };
        part.Add<Layer>();
        var held = part.Add<PlixPart>();
        // Two decoys come before the right anchor: a foot that is inactive and an anchor of
        // another kind. Taking either would put the part elsewhere.
        new SceneObject("hidden foot", part, active: false) { LocalPosition = new Vector3(9, 9, 0) }.Add<FootAnchor>();
        new SceneObject("seat", part) { LocalPosition = new Vector3(3, 3, 0) }.Add<ButtAnchor>();
        var foot = new SceneObject("foot", part) { LocalPosition = new Vector3(0.5f, 0.5f, 0) };
        foot.Add<FootAnchor>();

        slot.AlignPart(held);
        // The foot's offset counts at the scale the part came with: 5 - 0.5 * 2 = 4 and 2 - 0.5 *
        // 2 = 1. The depth of 7 is the part's own, and the scale ends at one.
        Assert.Equal((new Vector3(4, 1, 7), Vector3.One), (part.Position, part.LocalScale));

        slot.AddPart(held);
        // At scale one a part at (4, 1) would have its foot at (4.5, 1.5), so AddPart has to align
        // once more to bring it to (5, 2).
        Assert.Equal(new Vector2(5, 2), foot.Position.XY);
        Assert.Same(slot.Layer, held.Layer!.Parent);

        // This slot does not hold the part, so its RemovePart must leave the layer's parent alone.
        other.RemovePart(held);
        Assert.Same(slot.Layer, held.Layer.Parent);
        slot.RemovePart(held);
        Assert.Null(held.Layer.Parent);
    }

    /// <summary>
    /// Only an active part fills a slot. Inversion turns that answer round, and the required slot
    /// is asked afterwards, so an inverted watcher on an empty slot still hides its target when the
    /// required slot is empty.
    /// </summary>
    [Theory]
    [InlineData("active", false, null, true)]
    [InlineData("empty", false, null, false)]
    [InlineData("inactive", false, null, false)]
    [InlineData("empty", true, null, true)]
    [InlineData("active", false, "empty", false)]
    [InlineData("active", false, "active", true)]
    [InlineData("empty", true, "empty", false)]
    public void AWatcherShowsItsTargetsByWhatTheSlotsHold(string held, bool isInverted, string? required, bool isShown)
    {
        var target = new SceneObject("target");
        var watched = Holding(held);
        new SceneObject("watcher").Add(new PlixSlotWatcher
        {
            Slot = watched,
            TargetObjects = [target],
            IsInverted = isInverted,
            RequiredFilledSlot = required is null ? null : Holding(required),
        });
        Assert.Equal(isShown, target.ActiveSelf);

        // The part is completed while inactive, so that the watcher hears of it through the
        // activation.
        var arriving = new SceneObject("arriving", watched.SceneObject, active: false);
        arriving.Add<PlixPart>();
        arriving.SetActive(true);
        // In the inactive row the slot now holds two parts. Switching on the one ChildPart returns
        // makes the slot filled in each row.
        watched.ChildPart!.SceneObject.SetActive(true);
        Assert.Equal(!isInverted && required != "empty", target.ActiveSelf);
    }

    private static PlixSlot Holding(string held)
    {
        var slot = new SceneObject("slot").Add<PlixSlot>();
        if (held != "empty")
        {
            new SceneObject(held, slot.SceneObject, active: held == "active").Add<PlixPart>();
        }

        return slot;
    }

    private static PlixSlot Slot(Vector3 position)
    {
        var place = new SceneObject("slot") { LocalPosition = position };
        place.Add<Layer>();
        // The anchor is added to the same object before the slot is, and its type decides which
        // anchor of a part is looked for.
        return place.Add(new PlixSlot { AlignableAnchor = place.Add<FootAnchor>() });
    }
}
