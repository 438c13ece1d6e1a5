/*
 * Turns living characters into customers with an appetite, hands and a way to be woken by food.
 * AddTo first makes the pieces holdable and sets up snapping and orders, then casts everyone in
 * Cast.All and passes each to Teach. Children calls Teach and Sleeper as well, so a change to
 * either also reaches the characters a child has made.
 */
using Nomsy.Behaviours;
using Nomsy.Holding;
using Nomsy.Ordering;
using PimoPlayset.Looking;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace Glenmo.Content.Restaurant;

/// <summary>Makes living characters into customers, who order, reach for things and hold them.</summary>
internal static class Customers
{
    private const float SleepChance = 0.65f;

    /// <summary>From the crown, far enough aside to leave room for a hat.</summary>
    private static readonly Vector2 s_BubbleOffset = new(0.3f, 0.16f);

    /// <summary>
    /// Named one by one because AddTo otherwise picks only edible pieces. The two sets are joined
    /// without dropping repeats, so a kind that is in both would get Holdable twice.
    /// </summary>
    private static readonly Type[] s_Handy =
    [
        typeof(Glass), typeof(Mug), typeof(Coin), typeof(Mop), typeof(Plunger), typeof(Cookbook), typeof(Timer),
        typeof(CounterBell),
    ];

    /// <summary>
    /// Looks pieces up in the stock and the inventory, so it has to run after they are stocked and
    /// the foods among them are marked edible; a food added later would not become holdable.
    /// </summary>
    public static void AddTo(Premises premises)
    {
        var set = premises.Set;
        foreach (var box in Cast.Takeouts)
        {
            // Done before the search below, which goes by what is edible at that moment.
            set.Stock(box, supply: 8).Edible();
        }

        // ToList completes the search before the first Holdable is added, so the scene does not
        // change while it is being walked.
        set.Inventory.FindAllBelow<Piece>()
            .Where(piece => piece.IsEdible)
            .Concat(s_Handy.Select(premises.Stock.Of))
            .ToList()
            .ForEach(piece => piece.SceneObject.Add<Holdable>());
        set.Snapping.SceneObject.Add<HoldingValidation>();
        set.Snapping.SceneObject.Add<ReachValidation>();
        Orders.AddTo(set);

        // After the world, so that the customers are back in their places first.
        set.Root.Child("Held Pieces").Add<RestorableHands>();

        foreach (var (kind, voice, orders) in Cast.All)
        {
            Teach(set.Cast(kind, voice, Sleeper()), set, orders);
        }
    }

    /// <summary>
    /// Makes a new sleeper at each call, so that no two characters share one.
    /// </summary>
    public static NomsyTimeStateSleeper Sleeper() => new() { m_SleepChance = SleepChance };

    /// <summary>Teaches a living character the ways of a customer.</summary>
    public static void Teach(LivingCharacter customer, PlaysetBuilder set, Type[] orders)
    {
        AddHands(customer, set);
        AddAppetite(customer, orders);
        WakeForFood(customer);
    }

    private static void AddAppetite(LivingCharacter customer, Type[] orders)
    {
        var head = customer.Body.Head;
        // The bubble hangs from the tip of the head: with a tip at (0, 0.5) the offset comes to
        // (0.3, 0.66). The head must therefore have its Rotatable by now.
        var requester = customer.Root.Add(new OrderRequester
        {
            m_OrderList = customer.Root.KindList("Orders", orders),
            m_BubbleOffset = head.Rotatable!.LocalEndPoint + s_BubbleOffset,
            m_InitialRequestDelay = 1,
            m_EndRequestDelay = 0.5f,
        });
        // Needs the requester made just above, whose order it hides during sleep.
        customer.Root.Add(new HideOrderWhileAsleep { m_Requester = requester, m_Switcher = customer.States.Switcher });
    }

    /// <summary>A child who brings a sleeper's order right up to them should not have to know to tap first.</summary>
    private static void WakeForFood(LivingCharacter customer) => customer.States.Sleep.AddBehaviour(
        customer.States.Sleep.SceneObject.Add(new LookTargetFocuser
        {
            Face = customer.Body.Face,
            ExcludeTarget = customer.Root.FindBelow<ILookTarget>(),
            Interval = 0.25f,
            ViewExtent = 0.7f,
        }));

    private static void AddHands(LivingCharacter customer, PlaysetBuilder set)
    {
        var (body, looks, (left, right)) = (customer.Body, customer.Expressions, customer.AddHands());
        foreach (var hand in (Socket[])[left, right])
        {
            // A hand keeps one holdable piece. Whatever lacks the Holdable that AddTo gives out,
            // or exceeds a stack of one, is sent to set.Air.
            hand.With(
                new HoldingSocket(),
                new PruneNonHoldable { m_Destination = set.Air },
                new PruneStackSize { m_MaxSize = 1, m_Destination = set.Air });
        }

        // Looking and reaching are added together, and the reach uses the same two sockets that
        // were limited above. Children searches for this NomsyLookBehaviour once Teach is done, to
        // replace its hungry expression, so it must be in place when Teach returns.
        customer.States.LookWith(
            new NomsyLookBehaviour
            {
                m_HungryExpressions = [looks.Hungry],
                m_LookingExpressions = [looks.Looking, looks.Neutral],
                HeadSpring = body.Head,
                m_HeadSocket = customer.Piece.Socket,
                MaxLookDistance = 1.2f,
                m_HeadAngleLimit = 12,
                m_HeadAngleResponse = 0.15f,
                m_ReachDistance = 2.6f,
            },
            new ReachBehaviour
            {
                m_LeftArmSpring = body.LeftArm.Spring,
                m_RightArmSpring = body.RightArm.Spring,
                m_LeftHand = left,
                m_RightHand = right,
                m_ArmOscillation = new SineWave(Amplitude: 0.7f, Frequency: 2),
                m_TorsoSpring = body.Torso,
                m_TorsoReachDistance = 0.004f,
            });
    }
}
