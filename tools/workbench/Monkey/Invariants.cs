using Nomsy.Spots.Garden;
using PimoApp.Project;
using PimoNavigation;
using PimoPlayset.Pieces;
using PimoPlayset.Pooping;
using PimoPlix.Creator.Views.Controls;
using PimoPlix.Rigs;
using PimoTouch;

namespace Glenmo.Workbench;

/// <summary>What must stay true whatever a child does. Each check throws with what it found.</summary>
internal sealed class Invariants(Child child)
{
    /// <summary>The restaurant with a margin for what is being thrown; the pan moves it about the origin.</summary>
    private static readonly Rect s_World = Rect.Between(new Vector2(-110, -10), new Vector2(110, 200));

    private readonly Dictionary<PieceInventoryEntry, int> m_Totals = [];
    private int m_LastSettled;
    private (int Objects, long Bytes)? m_AtTitle;

    public void Check()
    {
        Require(child.Tablet.Log.UnexpectedError is null, $"An error was logged: {child.Tablet.Log.UnexpectedError}");
        foreach (var place in World.Current.Objects)
        {
            var sum = place.LocalPosition + place.LocalScale + place.LocalRotation.AsVector4().AsVector3();
            if (!float.IsFinite(Vector3.Sum(sum)))
            {
                throw new JourneyFailure($"{place.Path} is at no finite place.");
            }
        }

        var isSettled = TouchDispatcher.Instance!.Enabled && SceneNavigator.Instance!.IsReady
            && ProjectNavigator.Instance!.IsReady;
        m_LastSettled = isSettled ? Clock.StepCount : m_LastSettled;
        Require(Clock.StepCount - m_LastSettled < 20 * World.StepsPerSecond, "Touch or navigation has hung for 20 s.");
        if (isSettled && World.Find<PieceManager>() is { } stock)
        {
            CheckPieces(stock);
        }

        CheckCreator();
    }

    /// <summary>One character is on the stage, and any other that can be seen is the icon of a list's cell.</summary>
    public void CheckCreator()
    {
        if (World.Find<CharacterPreview>() is { PreviewCharacter: { } shown })
        {
            var stray = World.FindAll<PlixCharacter>()
                .Find(character => character != shown && character.FindAbove<Selectable>() is null);
            Require(stray is null, $"{stray?.SceneObject.Path} has strayed.");
        }
    }

    /// <summary>Holds this visit to the title against what the second visit left behind.</summary>
    public void CheckGrowth(int visit)
    {
        m_Totals.Clear();
        var now = (Objects: World.Current.Objects.Count(), Bytes: GC.GetTotalMemory(forceFullCollection: true));
        if (visit > 2 && m_AtTitle is { } then)
        {
            // Pools of sound players, caches and the logs fill up for a while, but a kept scene would be far more.
            Require(now.Objects <= then.Objects + 60, $"{then.Objects} live objects have become {now.Objects}.");
            Require(now.Bytes <= then.Bytes + (24 << 20), $"{then.Bytes >> 20} MiB have become {now.Bytes >> 20}.");
        }
        else
        {
            m_AtTitle = now;
        }
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new JourneyFailure(otherwise);
        }
    }

    private void CheckPieces(PieceManager stock)
    {
        // Wherever a piece has got to, even out of the playset; but its templates are copied, never played with.
        var (root, templates) = (stock.Transform.Root, stock.Transform.Root.Find("Templates"));
        var about = World.FindAll<Piece>(includeInactive: true).FindAll(piece => piece.FindAbove<PiecePool>() is null
            && (templates is null || !piece.SceneObject.IsAtOrBelow(templates)));

        // The rain cloud lives in the sky, and a poop waits out of sight and gets its socket when it lands. Any other
        // piece asleep outside its pool is lost to the child, unless it waits in a socket, as in a closed fridge.
        var falling = root.FindBelow<PoopDriver>()?.Poops ?? [];
        var loose = about.Where(p => p is not Raincloud && !falling.Contains(p) && p.FindAbove<PoopDriver>() is null);
        foreach (var piece in loose)
        {
            var (path, at) = (piece.SceneObject.Path, piece.Moveable.Position);
            Require(piece.Socketable.Socket?.Contains(piece) == true, $"{path} is in no socket.");
            Require(
                !piece.SceneObject.IsActive || s_World.Contains(at),
                $"{path} has left the world at {at}, moving {piece.Moveable.Velocity}.");
        }

        foreach (var entry in stock.Inventory!.Catalog.Values.Distinct())
        {
            var total = entry.Supply + about.Count(piece => entry.Pools.ContainsKey(piece.SKU));
            m_Totals.TryAdd(entry, total);
            Require(total == m_Totals[entry], $"The stock of {entry.Name} was {m_Totals[entry]} and is {total}. "
                + $"{entry.Supply} are in store, and these are about: {Whereabouts(entry)}.");
        }
    }

    /// <summary>Every piece of the entry's kinds in the world, and where it is.</summary>
    private static string Whereabouts(PieceInventoryEntry entry) => string.Join("; ", World.FindAll<Piece>(true)
        .Where(piece => entry.Pools.ContainsKey(piece.SKU) && piece.FindAbove<PiecePool>() is null)
        .Select(piece => $"{piece.SceneObject.Path}{(piece.SceneObject.IsActive ? "" : " (asleep)")} in "
            + $"{piece.Socketable.Socket?.SceneObject.Path ?? "no socket"}"));
}
