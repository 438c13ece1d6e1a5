using System.Runtime.CompilerServices;
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;

namespace Nomsy.Ordering;

/// <summary>
/// A customer's appetite: orders a while after sitting down, and again after each meal. The order manager steps it.
/// </summary>
public sealed class OrderRequester : Component, IEatObserver, ISocketDriver
{
    [Stored] internal PieceSKUList? m_OrderList;
    [Stored] internal MoveableDock? m_BubbleDock;
    [Stored] internal Stretchable? m_Stretchable;
    [Stored] internal Vector2 m_BubbleOffset;
    [Stored] internal float m_InitialRequestDelay = 1.5f;
    [Stored] internal float m_EndRequestDelay = 1;
    [Stored] internal float m_CancelledRequestDelay = 0.5f;
    private Socketable? m_Socketable;
    private string m_PieceSKU = "";
    private Layer? m_Layer;
    private OrderManager? m_Manager;

    public event Action<OrderRequester>? OnRequestBegan;

    public event Action<OrderRequester>? OnRequestChanged;

    public event Action<OrderRequester>? OnRequestEnded;

    public event Action<OrderRequester>? OnRequestFailed;

    public event Action<OrderRequester>? OnRequestSucceeded;

    public event Action<OrderRequester, OrderBubble>? OnOrderBubbleCreated;

    /// <summary>The sockets found so far to be places to order in. It keeps no scene alive.</summary>
    public static ConditionalWeakTable<Socket, OrderingSocket?> OrderingSockets => field ??= [];

    public int DriverPriority => 0;

    /// <summary>The kind on order; empty for none.</summary>
    public string PieceSKU => m_PieceSKU;

    public bool IsRequestingOrder => m_PieceSKU != "";

    public MoveableDock? Dock => m_BubbleDock ??= Transform.Find("Rig/Head")?.Get<MoveableDock>();

    /// <summary>The bubble stretches with it.</summary>
    public Stretchable? Stretchable => m_Stretchable ??= Transform.Find("Rig/Torso")?.Get<Stretchable>();

    public Vector2 BubbleOffset => m_BubbleOffset;

    public Socketable? Socketable => Above(ref m_Socketable);

    /// <summary>What it is waiting to do. Setting it drops the former plan.</summary>
    public IEnumerator? OrderStatus { get; set; }

    /// <summary>Where its bubble is drawn: in front of the customer, or inside the layer that was set.</summary>
    public Layer Layer
    {
        get
        {
            if (!m_Layer.IsAlive())
            {
                m_Layer = new SceneObject("Bubble Layer").Add<Layer>();
                Get<Layer>()?.Add(m_Layer);
            }

            return m_Layer;
        }

        set => value.Add(Layer);
    }

    public bool HasOrderingSocket => OrderingSocket is not null;

    private OrderingSocket? OrderingSocket
    {
        get
        {
            if (Socketable?.Socket.OrNull() is not { } socket)
            {
                return null;
            }

            if (!OrderingSockets.TryGetValue(socket, out var found) || !found.IsAlive())
            {
                OrderingSockets.AddOrUpdate(socket, found = socket.Get<OrderingSocket>());
            }

            return found;
        }
    }

    /// <summary>Each step that finds the time not yet up counts its own frame's time and waits.</summary>
    public static IEnumerator Delay(float seconds)
    {
        for (var elapsed = new CountedTime(); !elapsed.Reaches(seconds);)
        {
            elapsed.Count();
            yield return null;
        }
    }

    public IEnumerator BeginRequestAfterDelay(float delay) => Then(Delay(delay), () =>
    {
        if (HasOrderingSocket)
        {
            BeginRequest();
        }
    });

    public IEnumerator EndRequestAfterDelay(float delay) => Then(Delay(delay), EndRequest);

    public IEnumerator ReorderAfterDelay(float dismissalDelay, float reorderDelay)
    {
        foreach (var stage in new[] { EndRequestAfterDelay(dismissalDelay), BeginRequestAfterDelay(reorderDelay) })
        {
            while (stage.MoveNext())
            {
                yield return null;
            }
        }
    }

    public void UpdateDriver() => OrderStatus?.MoveNext();

    public void BeginRequest()
    {
        SetPieceSKU(m_OrderList.OrNull()?.GetRandom());
        FindBelow<TriggerRigReaction>()?.TriggerFaceReaction();
        OnRequestBegan?.Invoke(this);
    }

    public void EndRequest()
    {
        SetPieceSKU("");
        OnRequestEnded?.Invoke(this);
    }

    public void SetPieceSKU(string? sku)
    {
        if ((sku ?? "") != m_PieceSKU)
        {
            m_PieceSKU = sku ?? "";
            OnRequestChanged?.Invoke(this);
        }
    }

    public void NotifyOrderBubbleCreation(OrderBubble bubble)
    {
        bubble.SubscribeToRequester(this);
        OnOrderBubbleCreated?.Invoke(this, bubble);
    }

    /// <summary>The wrong food ends an order just as the right one does.</summary>
    public void OnDidEat(IEater eater, IEdible edible)
    {
        if (!IsRequestingOrder || IsAnotherMouth(eater))
        {
            return;
        }

        ((edible as IPiece)?.SKU == m_PieceSKU ? OnRequestSucceeded : OnRequestFailed)?.Invoke(this);

        // Asked only now, because a handler may have moved the customer.
        OrderStatus = OrderingSocket is { } seat
            ? ReorderAfterDelay(m_EndRequestDelay, seat.OrderFrequency)
            : EndRequestAfterDelay(m_EndRequestDelay);
    }

    protected override void OnEnabled()
    {
        (m_Manager = OrderManager.Instance)?.AddRequester(this);
        Socketable?.OnDidAttach += OnDidAttach;
        Socketable?.OnDidDetach += OnDidDetach;
    }

    protected override void OnDisabled()
    {
        m_Manager?.RemoveRequester(this);
        Socketable?.OnDidAttach -= OnDidAttach;
        Socketable?.OnDidDetach -= OnDidDetach;
    }

    private static IEnumerator Then(IEnumerator first, Action action)
    {
        while (first.MoveNext())
        {
            yield return null;
        }

        action();
    }

    // The meals of a customer who is carried by this one are reported here too.
    private bool IsAnotherMouth(IEater eater) =>
        (eater as Component)?.FindAbove<OrderRequester>() is { } diner && diner != this;

    private void OnDidAttach(Socket socket, Socketable socketable)
    {
        if (HasOrderingSocket)
        {
            OrderStatus = IsRequestingOrder ? null : BeginRequestAfterDelay(m_InitialRequestDelay);
        }
        else if (IsRequestingOrder)
        {
            OrderStatus = EndRequestAfterDelay(m_EndRequestDelay);
        }
    }

    private void OnDidDetach(Socket socket, Socketable socketable)
    {
        if (IsRequestingOrder)
        {
            OrderStatus = EndRequestAfterDelay(m_CancelledRequestDelay);
        }
    }
}
