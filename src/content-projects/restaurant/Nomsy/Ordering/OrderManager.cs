/*
 * Drives the customers' orders from the UI manager's driver step, and owns the bubble that belongs
 * to each requester. Each step first updates the requesters together with the bubbles they have,
 * then makes bubbles for those who are ordering without one. A bubble stays in the dictionary
 * between orders, until its requester is removed.
 */
using PimoPlayset.UI;

namespace Nomsy.Ordering;

/// <summary>Steps every customer's order, and gives each a bubble from its first order until it leaves.</summary>
public sealed class OrderManager : Component, IUIElementDriver
{
    private static OrderManager? s_Instance;

    [Stored] internal UIManager? m_UIManager;
    [Stored] internal OrderBubble m_OrderBubbleTemplate = null!;
    private readonly SafeList<OrderRequester> m_Requesters = [];
    private readonly Dictionary<OrderRequester, OrderBubble> m_OrderRequesterBubbles = [];

    public static OrderManager? Instance => Singleton.Find(ref s_Instance);

    public int DriverPriority => 0;

    public static void UpdateOrderBubble(OrderRequester? requester, OrderBubble? bubble)
    {
        if (requester.IsAlive() && bubble.IsAlive())
        {
            bubble.UpdateOrderBubble(
                requester.Layer, requester.Dock!, requester.Stretchable, requester.BubbleOffset, requester.PieceSKU);
        }
    }

    /// <summary>Null until the customer first orders.</summary>
    public OrderBubble? BubbleOf(OrderRequester requester) => m_OrderRequesterBubbles.GetValueOrDefault(requester);

    public void AddRequester(OrderRequester requester) => m_Requesters.Add(requester);

    public void RemoveRequester(OrderRequester requester)
    {
        m_Requesters.Remove(requester);

        // A scene that is going away takes its bubbles and its stock along.
        if (m_OrderRequesterBubbles.Remove(requester, out var bubble) && SceneObject.IsActive)
        {
            // The entry has left the dictionary even when the scene is inactive and nothing is
            // dismissed, so a customer who is added again starts without a bubble.
            bubble.OrNull()?.Dismiss(requester);
        }
    }

    public void UpdateDriver()
    {
        foreach (var requester in m_Requesters)
        {
            requester.UpdateDriver();
            UpdateOrderBubble(requester, BubbleOf(requester));
        }

        foreach (var requester in m_Requesters)
        {
            if (requester.IsRequestingOrder && BubbleOf(requester) is null)
            {
                // The new bubble gets its first update in the same step, rather than waiting for
                // the next.
                UpdateOrderBubble(requester, CreateOrderBubble(requester));
            }
        }
    }

    public OrderBubble CreateOrderBubble(OrderRequester requester)
    {
        // Asking again returns the bubble that the customer already has, without placing or
        // announcing it anew.
        if (BubbleOf(requester) is not { } bubble)
        {
            m_OrderRequesterBubbles[requester] = bubble = m_OrderBubbleTemplate.Clone(Transform);
            // Placed at its goal first, or the spring would draw it in from wherever the clone
            // began.
            bubble.Moveable.Position = requester.Dock!.Position + requester.BubbleOffset;
            bubble.SceneObject.SetActive(true);
            // Comes before the first update, so that listeners can add hide conditions in time: a
            // sleeping customer's bubble then doesn't open even for one step.
            requester.NotifyOrderBubbleCreation(bubble);
        }

        return bubble;
    }

    protected override void OnCreated() => s_Instance = this;

    protected override void OnEnabled() => m_UIManager?.AddDriver(this);

    /// <summary>
    /// The template only serves to be cloned and is not shown itself, which is why each clone is
    /// switched on separately.
    /// </summary>
    protected override void OnStart() => m_OrderBubbleTemplate.SceneObject.SetActive(false);

    protected override void OnDisabled() => m_UIManager?.RemoveDriver(this);

    protected override void OnDestroyed() => s_Instance = s_Instance == this ? null : s_Instance;
}
