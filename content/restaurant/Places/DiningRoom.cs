/*
 * Furnishes the dining room from the markers in its plan, then registers who and what is there at
 * the opening. Furnish keeps the stools and tables it makes, because the opening customers and
 * dishes are placed by index into them. The clock and picture go up before the tables and seats,
 * and the chair is prepared through the stock.
 */
using PimoPlayset.Utils.PropertyAttributes;

namespace Glenmo.Content.Restaurant;

/// <summary>Where customers sit, order and eat.</summary>
internal sealed class DiningRoom(Premises premises) : Place(premises, "dining-room", isIndoors: true)
{
    public override void Furnish()
    {
        Room.Window(At("window-1"), "window-town");
        Room.Window(At("window-2"));
        AddClock();
        AddPicture();
        Room.MenuBoard(At("menu-board"));
        Array.ForEach(Plan.PointsOf("at-lamp-"), Room.Lamp);

        // Customers sit between the tables and the dishes, so that no table hides what they hold.
        var (legs, seats, dishes) = (Room.Layer("Tables"), Room.Layer("Seats"), Room.Layer("Dishes"));
        // The opening below takes the first stool and the last two, so the plan needs three or
        // more for separate customers.
        var stools = Array.ConvertAll(Plan.PointsOf("at-stool-"), seats.Stool);
        // Each table gets its legs in one layer and its places in the dishes layer; tables[2][1]
        // is the second place at the third table.
        var tables = Array.ConvertAll(Plan.PointsOf("at-table-"), at => legs.Table(at, dishes));
        AddChair();
        Premises.Opening
            .Put<Gubby>(stools[^1]).Greeting()
            .Put<Nibsy>(stools[^2])
            .Put<Barnabo>(stools[0])
            .Put<GlassOrange>(tables[2][0])
            .Put<Plate>(tables[2][1]).Put<Burger>(tables[2][1])
            .Put<Plate>(tables[0][0]).Put<Fries>(tables[0][0]);
    }

    private void AddClock()
    {
        var art = Art.Load("fixtures/wall-clock");
        var clock = Room.Fixture(art, At("wall-clock"));
        clock.Add(new ClockHands
        {
            m_HourHandObject = clock.Part("hour-hand"),
            m_MinuteHandObject = clock.Part("minute-hand"),
        });
        clock.Sensor(art.Bounds).Poked(Set.Sound(RestaurantSounds.Timer), clock.Wobbling(art.Bounds.Height));
    }

    /// <summary>Hung on a nail, so a touch sets it swinging.</summary>
    private void AddPicture()
    {
        var (art, picture) = (Art.Load("fixtures/picture-frame"), Put("fixtures/picture-frame"));
        picture.Sensor(art.Bounds).Poked(Set.Sound(PieceSounds.Knock), picture.Dangling(0.7f, limitDegrees: 25));
    }

    /// <summary>A seat that can be taken anywhere.</summary>
    private void AddChair()
    {
        // The stocked chair itself is set up here, so its seat takes orders and snaps by
        // ButtAnchor. Only the marker's X is used, as the chair stands on the floor.
        var chair = Premises.Stock.Of<Chair>();
        var seat = chair.Socket!.TakingOrders();
        seat.Get<SocketSnapper>()!.m_AnchorType = SubclassAttribute.GetSerializedName(typeof(ButtAnchor));
        Premises.Opening.OnFloor<Chair>(At("chair").X);
    }
}
