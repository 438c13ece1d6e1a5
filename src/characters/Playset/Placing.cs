namespace PimoPlix.Playset;

/// <summary>
/// Where a character goes among the others, worked out from what shows of each across the playset and nothing else.
/// Every free seat is taken before anyone stands: the nearest where it hides nobody, body or bubble, and shows whole or
/// not at all in each view the playset may open on; else the one where it hides least, whole where it can be. One who
/// rides, or finds every seat taken, goes to the nearest stretch of floor where it hides nobody, nothing that the child
/// takes, no fixture, nothing drawn to be seen and no free seat. On the floor it is kept whole or out of the opening
/// views where it can be, and in the view it is to be seen in where there is room. Where no floor is clear of the
/// fixtures and the scenery it stands before the least of them, still clear of everyone and of all that is taken; in
/// a crowd it takes the spot where it hides least, and before the least of what is taken.
/// </summary>
public static class Placing
{
    /// <summary>How far apart the spots on the floor are that are tried.</summary>
    public const float Stride = 0.25f;

    /// <returns>Where it goes, or none when it stays where it is.</returns>
    public static Place? Find(Newcomer newcomer, IReadOnlyList<Seat> seats, Room room, Views views)
    {
        // Every free seat is taken before anyone stands: first one where it shows whole, then where it hides least.
        var seat = newcomer.Rides
            ? null
            : seats.Index()
                .OrderBy(seat => !IsWhole(seat.Item.Seated.Shown, views.Opening))
                .ThenBy(seat => Hides(seat.Item.Seated, room))
                .ThenBy(seat => MathF.Abs(seat.Item.X - newcomer.Near))
                .Select(seat => (int?)seat.Index)
                .FirstOrDefault();
        if (seat is { } chosen)
        {
            return new Place(chosen, seats[chosen].X);
        }

        if (room.Floor is not { } floor || !float.IsFinite(floor.Left) || !float.IsFinite(floor.Right))
        {
            return null;
        }

        var reach = MathF.Max(MathF.Abs(newcomer.Near - floor.Left), MathF.Abs(newcomer.Near - floor.Right));
        var spots = Enumerable.Range(0, 2 * (int)(reach / Stride) + 1)
            .Select(i => newcomer.Near + Stride * ((i + 1) / 2) * (i % 2 == 0 ? 1 : -1))
            .Select(x => (X: x, Figure: newcomer.Standing.Shifted(x - newcomer.At)))
            .Where(spot => spot.Figure.Body.IsWithin(floor))
            .Select(spot => (
                spot.X,
                Shown: spot.Figure.Shown,
                Hides: Hides(spot.Figure, room),
                BeforeTaken: Before(spot.Figure, room.Taken),
                Before: Before(spot.Figure, room.KeepClear),
                BeforeSeat: seats.Any(seat => spot.Figure.Covers(seat.Seated) > 0)))
            .ToList();
        if (spots.Where(spot => IsWhole(spot.Shown, views.Opening)).ToList() is { Count: > 0 } whole)
        {
            spots = whole;
        }

        // Nobody, and nothing that the child takes, is hidden where the floor has room; of the rest, rather none than
        // the least. A free seat is someone's to take, so rather out of view than before one, and rather before one
        // than before more of the rest. Nearest first in each.
        bool InView(Stretch shown) => views.Current is not { } view || shown.IsWithin(view);
        var best = spots.OrderBy(spot => spot.Hides)
            .ThenBy(spot => spot.BeforeTaken)
            .ThenBy(spot => spot.Before > 0)
            .ThenBy(spot => spot.BeforeSeat)
            .ThenBy(spot => spot.Before)
            .ThenBy(spot => !InView(spot.Shown))
            .Select(spot => (float?)spot.X)
            .FirstOrDefault();
        return best is { } x ? new Place(null, x) : null;
    }

    /// <summary>Whole inside each view, or wholly beside it.</summary>
    private static bool IsWhole(Stretch shown, IReadOnlyList<Stretch> views) => views.All(shown.IsWholeOrOutOf);

    /// <summary>How far its body stands before the one of these it hides most of.</summary>
    private static float Before(Figure figure, IReadOnlyList<Stretch> things) =>
        things.Select(figure.Body.Overlap).DefaultIfEmpty().Max();

    /// <summary>How far it hides the one it hides most of the others.</summary>
    private static float Hides(Figure figure, Room room) => room.Others.Select(figure.Covers).DefaultIfEmpty().Max();

    /// <param name="Standing">What shows of it where it stands now.</param>
    /// <param name="At">Where it stands now.</param>
    /// <param name="Near">Where to look for a place first.</param>
    /// <param name="Rides">Whether it sits in a chair of its own, and so takes no seat.</param>
    public readonly record struct Newcomer(Figure Standing, float At, float Near, bool Rides);

    /// <param name="X">Where the seat is.</param>
    /// <param name="Seated">What would show of the newcomer sitting there.</param>
    public readonly record struct Seat(float X, Figure Seated);

    /// <param name="Others">Everyone else who is there.</param>
    /// <param name="Taken">Across, what the child takes, food, tools and toys, where it would stand.</param>
    /// <param name="KeepClear">
    /// Across, the fixtures that the child works or plays with and what is drawn to be seen, where it would stand.
    /// </param>
    /// <param name="Floor">Where a character's body may stand; none for nowhere.</param>
    public readonly record struct Room(
        IReadOnlyList<Figure> Others, IReadOnlyList<Stretch> Taken, IReadOnlyList<Stretch> KeepClear, Stretch? Floor);

    /// <param name="Current">The view in which the child is to see the newcomer, if any.</param>
    /// <param name="Opening">The views the playset may open on, none of whose edges may cut the newcomer.</param>
    public readonly record struct Views(Stretch? Current, IReadOnlyList<Stretch> Opening);

    /// <param name="Seat">The seat it sits on, by its place in the list; none when it stands.</param>
    /// <param name="At">Where it goes.</param>
    public readonly record struct Place(int? Seat, float At);
}
