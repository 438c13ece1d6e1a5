/*
 * Checks the choice of a place with a table of situations, each a variation of Nobody that changes
 * just what matters to it. The test turns the plain numbers of a Given into figures, seats, a room
 * and views, and compares what Find returns. An expected Place holds the index of the seat, or
 * null for the floor, and the position; a null Place means that there is nowhere to go.
 */
using PimoPlix.Playset;
using static PimoPlix.Playset.Placing;

namespace Glenmo.Characters.Tests;

/// <summary>
/// Where a character goes among the others. Everyone here is a unit wide, and their bubbles reach from 0.3 left of
/// where they stand to 1.9 right of it, so two who stand closer than 2.2 have bubbles over each other.
/// </summary>
public sealed class PlacingTests
{
    /// <summary>
    /// Expected floor positions are multiples of 0.25, so the first one clear of somebody at 0 is
    /// 2.25 away. At -2.25 the bubble ends at -0.35, just short of the other's at -0.3. With equal
    /// distances the lower position wins, unless the view decides: in a view from -1 to 6 the
    /// figure at 2.25 spans 1.75 to 4.15 and fits. In one from -2 to 4 neither side fits, so it is
    /// -2.25 again.
    /// </summary>
    public static TheoryData<string, Given, Place?> Cases => new()
    {
        { "the free seat nearest", Nobody with { Seats = [3, 6] }, new Place(0, 3) },
        { "not behind a rider", Nobody with { Seats = [3, 6], Others = [3.5f] }, new Place(1, 6) },
        { "not where the bubbles meet", Nobody with { Seats = [3, 6], Others = [1.5f] }, new Place(1, 6) },
        { "not cut by a view it opens on", Nobody with { Seats = [3, 6], Opening = [new(-4, 3.6f)] }, new Place(1, 6) },
        {
            "a rider takes no seat, and stands clear of it", Nobody with { Seats = [3], Rides = true, Near = 3 },
            new Place(null, 0.75f)
        },
        {
            "a rider stands clear of a seat that another hides, which is still to be taken",
            Nobody with { Seats = [0], Others = [1], Rides = true }, new Place(null, -2.25f)
        },
        {
            "before a free seat rather than over another",
            Nobody with { Seats = [2.25f], Others = [0], Floor = new(-1, 3), Rides = true }, new Place(null, 2.25f)
        },
        { "a seat before a fixture", Nobody with { Seats = [3], KeepClear = [new(2, 4)] }, new Place(0, 3) },
        {
            "a seat where it hides least rather than the floor", Nobody with { Seats = [0.75f, 1.5f], Others = [0] },
            new Place(1, 1.5f)
        },
        { "clear of another, bubble and all", Nobody with { Others = [0] }, new Place(null, -2.25f) },
        { "clear and in view", Nobody with { Others = [0], View = new(-1, 6) }, new Place(null, 2.25f) },
        { "clear, though out of view", Nobody with { Others = [0], View = new(-2, 4) }, new Place(null, -2.25f) },
        { "hiding least in a crowd", Nobody with { Others = [0], Floor = new(-1, 1) }, new Place(null, -0.5f) },
        { "clear of a fixture", Nobody with { KeepClear = [new(-1, 1)] }, new Place(null, -1.5f) },
        {
            "before the least of a fixture rather than over another",
            Nobody with { Others = [-2.5f], KeepClear = [new(-0.5f, 1.5f)], Floor = new(-1.5f, 1.5f) },
            new Place(null, -0.25f)
        },
        {
            "before the least of a fixture rather than what is taken",
            Nobody with { Taken = [new(-2, -0.5f)], KeepClear = [new(0, 2)], Floor = new(-2, 2) }, new Place(null, 0)
        },
        { "whole in the view it may open on", Nobody with { Opening = [new(-1, 10)] }, new Place(null, 0) },
        { "beside the view it may open on", Nobody with { Opening = [new(1, 10)] }, new Place(null, -1) },
        { "nowhere to stand", Nobody with { Others = [0], Floor = null }, null },
        { "a floor without end", Nobody with { Floor = new(float.NegativeInfinity, float.PositiveInfinity) }, null },
    };

    /// <summary>
    /// Five empty lists, a floor from -10 to 10, no view, not riding, and near 0. Cases rely on
    /// these defaults, so a change here shifts many expected places.
    /// </summary>
    private static Given Nobody => new([], [], [], [], [], new Stretch(-10, 10), null, false, 0);

    [Theory]
    [MemberData(nameof(Cases))]
    public void ACharacterGoesWhereItHidesNobodyAndShowsWhole(string where, Given given, Place? place)
    {
        var views = new Views(given.View, given.Opening);
        var room = new Room([.. given.Others.Select(Standing)], given.Taken, given.KeepClear, given.Floor);
        // A seat carries the figure that would sit there, so hiding is judged for seats as it is
        // for the floor. Its index in the list is what Place reports.
        var seats = given.Seats.Select(x => new Seat(x, Standing(x))).ToList();

        // The case's name is on both sides so that a failed comparison shows which situation it
        // was.
        Assert.Equal((where, place), (where, Find(new(Standing(0), 0, given.Near, given.Rides), seats, room, views)));
    }

    /// <summary>
    /// The body comes first and the bubble second. Somebody at 3 has a body from 2.5 to 3.5 and a
    /// bubble from 2.7 to 4.9.
    /// </summary>
    private static Figure Standing(float at) => new(new(at - 0.5f, at + 0.5f), new(at - 0.3f, at + 1.9f));

    /// <summary>
    /// A null Floor leaves nowhere to stand, and one without ends gives no place either. A null
    /// View sets no limit.
    /// </summary>
    public sealed record Given(
        float[] Seats,
        float[] Others,
        Stretch[] Taken,
        Stretch[] KeepClear,
        Stretch[] Opening,
        Stretch? Floor,
        Stretch? View,
        bool Rides,
        float Near);
}
