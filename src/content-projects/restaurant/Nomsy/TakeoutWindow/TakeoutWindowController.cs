/*
 * Takes each customer through a chain of sockets, driven by events. The spawner hands one to
 * SetCustomer, the incoming slider's finish moves it to the ordering socket, a successful request
 * moves it to the leaving socket, and the outgoing slider's finish stashes it. Customer holds the
 * current one throughout and is cleared only at the end. WalkInCustomers joins the chain at
 * SetCustomer, with a customer who already stands in the ordering socket.
 */
using Nomsy.Ordering;
using Nomsy.TimedEvents;
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;
using PimoPlayset.Spots.Common;

namespace Nomsy.TakeoutWindow;

/// <summary>Customers come one at a time, order through the window, and go once they have had the right food.</summary>
public sealed class TakeoutWindowController : Component
{
    private const float HalfWay = 0.5f;

    [Stored] internal SlidingPanel m_Window = null!;
    [Stored] internal SlidingPanel m_Blind = null!;
    [Stored] internal OccupiedSocketSlider? m_IncomingSocketSlider;
    [Stored] internal OccupiedSocketSlider? m_OutgoingSocketSlider;
    [Stored] internal Socket m_OrderingSocket = null!;
    [Stored] internal Socket m_LeavingSocket = null!;
    [Stored] internal Layer m_OrderBubbleLayer = null!;

    public IPiece? Customer { get; set; }

    public PieceSpawnTimer? CustomerSpawner => Below(ref field);

    private static Vector2 PartingJolt => new(2, 0);

    /// <summary>
    /// The socket is looked at each time the condition is asked. A missing one counts as not empty,
    /// so the condition then fails.
    /// </summary>
    public void AddEmptySocketSpawnCondition(Socket? socket) =>
        CustomerSpawner?.AddSpawnCondition(() => socket.OrNull() is { IsEmpty: true });

    public void SetCustomer(IPiece piece)
    {
        // Set before the requester is looked for, because StashCustomer works on this property
        // when there is none.
        Customer = piece;
        if (MoveableUtil.GetMoveable(piece)?.FindBelow<OrderRequester>() is not { } requester)
        {
            Log.Error($"No OrderRequester component found on takeout window customer {piece}!", this);
            StashCustomer(null);
            return;
        }

        requester.Layer = m_OrderBubbleLayer;
        // Each handler is removed before it is added, so that a customer who comes again, or is
        // set twice, does not call it twice.
        requester.OnRequestSucceeded -= AttachCustomerToLeavingSocket;
        requester.OnRequestSucceeded += AttachCustomerToLeavingSocket;
        requester.OnOrderBubbleCreated -= AddClosedWindowHideCondition;
        requester.OnOrderBubbleCreated += AddClosedWindowHideCondition;
    }

    public void AttachCustomerToOrderSocket(OccupiedSocketSlider slider) =>
        m_OrderingSocket.Attach(Customer as ISocketable);

    public void AddClosedWindowHideCondition(OrderRequester requester, OrderBubble bubble)
    {
        // Serves one bubble per SetCustomer. The two conditions hold when the window's progress is
        // above 0.5 and when the blind's is below 0.5.
        requester.OnOrderBubbleCreated -= AddClosedWindowHideCondition;
        bubble.AddHideCondition(() => m_Window.Progress > HalfWay);
        bubble.AddHideCondition(() => m_Blind.Progress < HalfWay);
    }

    /// <summary>A customer who was carried off and served elsewhere sends nobody away.</summary>
    public void AttachCustomerToLeavingSocket(OrderRequester requester)
    {
        // The request must be that of the current customer, who must still be in the ordering
        // socket. Otherwise the handler stays on, and a later success is checked afresh.
        if (Customer is ISocketable customer && customer.Socketable == requester.Socketable
            && m_OrderingSocket.Contains(customer))
        {
            requester.OnRequestSucceeded -= AttachCustomerToLeavingSocket;
            m_LeavingSocket.Attach(customer);
            Moveable.TriggerAccelerationEvent(customer.Moveable, PartingJolt);
        }
    }

    public void StashCustomer(OccupiedSocketSlider? slider)
    {
        // Belongings go first, while Customer still names their owner and they can be moved out of
        // its sockets.
        DropBelongings();
        PieceManager.Instance?.StashPiece(Customer);
        Customer = null;
    }

    protected override void OnCreated()
    {
        // The three sockets cover the whole way through, so a customer who is still arriving,
        // ordering or leaving fails one of the conditions.
        AddEmptySocketSpawnCondition(m_IncomingSocketSlider?.Socket);
        AddEmptySocketSpawnCondition(m_OrderingSocket);
        AddEmptySocketSpawnCondition(m_OutgoingSocketSlider?.Socket);
    }

    protected override void OnEnabled()
    {
        CustomerSpawner?.OnPieceSpawned += SetCustomer;
        m_IncomingSocketSlider?.OnFinishedSlide += AttachCustomerToOrderSocket;
        m_OutgoingSocketSlider?.OnFinishedSlide += StashCustomer;
    }

    protected override void OnDisabled()
    {
        CustomerSpawner?.OnPieceSpawned -= SetCustomer;
        m_IncomingSocketSlider?.OnFinishedSlide -= AttachCustomerToOrderSocket;
        m_OutgoingSocketSlider?.OnFinishedSlide -= StashCustomer;
    }

    // What the customer was given to wear or hold would otherwise go into the pool too, and be lost.
    private void DropBelongings()
    {
        var customer = SocketableUtil.GetSocketable(Customer);
        foreach (var socket in customer?.FindAllBelow<Socket>() ?? [])
        {
            // Only the customer's own sockets are emptied. One that belongs to a thing it wears or
            // holds has that thing above it instead, and keeps its contents. Sockets under an
            // SKUView are passed over.
            if (!socket.IsEmpty && socket.FindAbove<Socketable>() == customer && socket.FindAbove<SKUView>() is null)
            {
                Array.ForEach(socket.GetContents(), piece => AirSpot.FindSocket(Transform.Root)?.Attach(piece));
            }
        }
    }
}
