using Nomsy.Ordering;
using PimoPlayset.Rigs;
using PimoPlayset.UI;

namespace Glenmo.Content.Restaurant;

/// <summary>Where customers order, and the bubble in which they say what.</summary>
internal static class Orders
{
    /// <summary>Whoever sits in this socket orders, and again a while after each meal.</summary>
    public static Socket TakingOrders(this Socket seat) => seat.With(new OrderingSocket { m_OrderFrequency = 3 });

    public static void AddTo(PlaysetBuilder set)
    {
        // Inside the world, so that a pan does not leave the bubbles behind.
        var place = set.World.Child("Orders").Glowing();
        place.Add(new OrderManager
        {
            m_UIManager = set.Root.Get<UIManager>(),
            m_OrderBubbleTemplate = Bubble(place, set),
        });
    }

    private static OrderBubble Bubble(SceneObject parent, PlaysetBuilder set)
    {
        var art = Art.Load("fixtures/order-bubble");
        var root = parent.Child("Order Bubble", active: false).With(new Moveable(), new MoveableDock());

        // The view is moved into its customer, and is not darkened there.
        var view = root.Layer("View").Glowing().With(new Moveable());
        var stem = view.Layer("Stretch").With(new Stretchable()).Picture(art["stem"]);
        var bubble = stem.Layer("Bubble", art.PointOf("bubble"));

        // It takes the tap for itself, or the window behind it would bring the night.
        var (skin, area) = (bubble.Picture(art["bubble"]), new Rect(-0.72f, -0.66f, 1.44f, 1.32f));
        skin.Bouncy(area, set.Sound(RestaurantSounds.BubbleShow));
        skin.Touchable(area);

        var dish = bubble.Layer("Dish", art["dish"].Position);
        dish.With(new Socket(), Feel.PopIn());

        var middle = art.PointOf("bubble");
        view.Add(new OrderBubbleView
        {
            m_ScaleTracking = 0.6f,
            m_StemScaler = stem.Add(Scaler(showResponse: 0.07f, hideResponse: 0.02f)),
            m_BubbleScaler = bubble.Add(Scaler(showResponse: 0.04f, hideResponse: 0.004f)),
            m_PopScale = 1.15f,

            // The dish is taken three steps after the bubble starts to grow, while the bubble is under a fifth of its
            // height, and catches up with it: any later, it would still be a dot inside a bubble already open. The
            // same delay parts the attempts at a dish that is out of stock, each of which is logged: twenty a second,
            // where one a step would push everything else out of the console within seconds.
            m_SKUView = dish.Add(new SKUView { m_AppearDelay = 3 * Clock.UnscaledDeltaTime }),
            m_PopParticles = view.Puff(middle),
            m_SuccessParticles = view.Burst("heart", 12, Delight(), middle),
            m_ShowAudio = set.Sound(RestaurantSounds.BubbleShow),
            m_PopAudio = set.Sound(RestaurantSounds.BubblePop),
            m_SuccessAudio = set.Sound(RestaurantSounds.OrderSuccess),
            m_RolloffDistance = 7,
        });
        root.Add(new GiveWayToBubbleBehind { m_Area = new Rect(middle + area.Min, area.Size), m_Margin = 0.3f });
        return root.Add(new OrderBubble
        {
            m_PositionResponse = 0.1f,
            m_PositionDamping = 0.28f,
            m_RotationResponse = 0.25f,
        });
    }

    private static OrderBubbleViewScaler Scaler(float showResponse, float hideResponse) => new()
    {
        m_ShowScaleResponse = showResponse,
        m_ShowScaleDamping = 0.25f,
        m_HideScaleResponse = hideResponse,
        m_HideScaleDamping = 0.25f,
    };

    private static ParticleStyle Delight() => new()
    {
        Lifetime = (1, 1.4f),
        Speed = (1.8f, 3.2f),
        Size = (0.9f, 1.4f),
        Angle = (-20, 20),
        Area = new Vector2(0.4f),
        Drag = 0.85f,
        Gravity = -0.6f,
        Colors = [Palette.Red.Base, Palette.Pink, Palette.Yellow.Base],
    };
}
