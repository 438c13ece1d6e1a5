using Nomsy.TakeoutWindow;
using Nomsy.TimedEvents;

namespace Glenmo.Content.Restaurant;

/// <summary>The takeout kiosk: its regulars come to the window, and their boxes stand ready on the bench.</summary>
internal static class Kiosk
{
    private static readonly Vector2 s_Bench = new(0, -0.34f);

    public static void TakeoutKiosk(this SceneObject street, Vector2 at)
    {
        var (set, art) = (PlaysetBuilder.Of(street), Art.Load("props/takeout-kiosk"));
        var kiosk = street.Fixture(art, at);
        var place = art.PointOf("customer");
        var incoming = kiosk.Part("arrival").Conveyor(place - art.PointOf("arrival"), delay: 0.1f);
        var window = kiosk.Part("customer").SnappingSocket<FootAnchor>("Window").AsStackBase().TakingOrders();

        // Long enough for the customer to finish chewing, and for the bubble to pop.
        var outgoing = kiosk.Part("customer").Conveyor(art.PointOf("leaving") - place, delay: 2);
        foreach (var conveyor in (OccupiedSocketSlider[])[incoming, outgoing])
        {
            window.With(new DisableSocketWhileOccupied
            {
                m_WatchedSocket = conveyor.Socket,
                m_ProximityPoint = window.Get<SocketProximityPoint>(),
            });
        }

        kiosk.Arrivals(Cast.Regulars, incoming.Socket, new MinMaxCurve(2.5f, 3.5f));
        var controller = kiosk.Add(new TakeoutWindowController
        {
            m_Window = kiosk.Part("pane").Sliding(art["pane"].Bounds, new Vector2(-1.96f, 0), startsOpen: true),
            m_Blind = kiosk.Part("blind").Sliding(art["blind"].Bounds, new Vector2(0, 1.8f), startsOpen: true),
            m_IncomingSocketSlider = incoming,
            m_OutgoingSocketSlider = outgoing,
            m_OrderingSocket = window,
            m_LeavingSocket = outgoing.Socket,
            m_OrderBubbleLayer = set.Foreground.Layer("Takeout Bubbles").Get<Layer>()!,
        });
        kiosk.Add(new WalkInCustomers
        {
            m_Window = controller,
            m_Acceptor = set.Snapping,
            m_Cast = kiosk.KindList("Cast", Cast.All.Select(customer => customer.Kind)),
        });

        // The wall on both sides of the window, and the strip below it that hides a customer's hands.
        kiosk.Blocker(new Rect(-3.3f, 0, 2.15f, 4.2f));
        kiosk.Blocker(new Rect(1.15f, 0, 2.15f, 4.2f));
        kiosk.Blocker(new Rect(-1.15f, 0.6f, 2.3f, 0.9f), allowsEating: true);
        kiosk.Part("night").LitAtNight();

        var bench = Art.Load("props/takeout-bench");
        street.Picture(bench, at + s_Bench).Stocked(bench.PointsOf("shelf-"), Cast.Takeouts);
    }

    /// <summary>A socket that slides whoever stands in it along, so many seconds after they came.</summary>
    public static OccupiedSocketSlider Conveyor(this SceneObject from, Vector2 by, float delay)
    {
        const int Steps = 4;
        var place = from.BareSocket<FootAnchor>("Conveyor").SceneObject;
        return place.Add(new OccupiedSocketSlider
        {
            m_SocketTimer = place.Add<SocketTimer>(),
            m_Delay = delay,
            m_SlideTime = 1.3f,
            m_OutPosition = by with { Y = 0.08f },
            m_LocalX = KeyCurve.Eased((0, 0), (1, 1)),
            m_LocalY = KeyCurve.Eased([.. Enumerable.Range(0, 2 * Steps + 1).Select(i => (i / (2f * Steps), i % 2f))]),
        });
    }

    /// <summary>Brings these customers into a socket in turn.</summary>
    public static PieceSpawnTimer Arrivals(this SceneObject place, Customer[] customers, Socket into, MinMaxCurve wait)
    {
        var arrivals = place.Child("Arrivals");
        arrivals.Dealing(customers.Select(customer => customer.Kind));
        return arrivals.Add(new PieceSpawnTimer
        {
            m_SpawnInSocket = into,
            m_SpawnTimeCurve = wait,
            m_SpawnsUntilMaxTime = 6,
        });
    }
}
