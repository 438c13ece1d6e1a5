/*
 * Runs a meal as a small state machine whose phases are coroutines, stepped once per UpdateDriver.
 * A piece attached to the socket or to the stack in it starts the initial delay; then the lowest
 * piece is consumed, and a shorter or longer pause leads to the next until nothing eligible is
 * left. The IPieceConsumers below this object do the visible and audible work, told of the begin,
 * progress and end of each piece. Changes that the class itself makes to the stack are made with
 * its socket listeners off, so that they do not pass for new arrivals.
 */
using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Trashing;

namespace Nomsy.StackConsumption;

/// <summary>Eats the stack in a socket from the bottom up, for as long as all its conditions hold.</summary>
public sealed class StackConsumer : SocketDriver
{
    [Stored] internal Socket? m_Socket;
    [Stored] internal float m_InitialDelay;
    [Stored] internal float m_ConsumeTime;
    [Stored] internal float m_NextConsumptionDelay;

    private Stage m_Stage;

    private enum Stage
    {
        Idle,
        InitialDelay,
        Consumption,
        Delay,
    }

    /// <summary>Ahead of the tools, which react to it in the same step.</summary>
    public override int DriverPriority => 1;

    public Socket? Socket => m_Socket.OrNull();

    /// <summary>Null while idle.</summary>
    public IEnumerator? Phase { get; private set; }

    /// <summary>The piece that <see cref="Insert"/> put in last. It is spared while this names it.</summary>
    public IPiece? InsertedPiece { get; private set; }

    /// <summary>
    /// Gathered once, at first use. Consumers added below the object after that are not called.
    /// </summary>
    public List<IPieceConsumer> Consumers => field ??= FindAllBelow<IPieceConsumer>();

    public List<Func<bool>> Conditions { get; } = [];

    public bool IsBusy => Phase is not null;

    public bool IsWaiting => m_Stage == Stage.InitialDelay;

    public bool IsConsuming => m_Stage == Stage.Consumption;

    public bool HasEligibleContent => IsContentEligible(Socket?.GetFirstContent() as IPiece);

    /// <summary>From the bottom up.</summary>
    public List<IPiece> StackContents
    {
        get
        {
            List<IPiece> pieces = [];
            StackUtil.ForEachPiece(Socket?.GetFirstContent() as IPiece, pieces.Add);
            return pieces;
        }
    }

    public void AddCondition(Func<bool> condition) => Conditions.Add(condition);

    public void ClearLastInserted() => InsertedPiece = null;

    public bool IsContentEligible(IPiece? piece)
    {
        var isConsumable = EdibleUtil.IsEdible(piece) || TrashableUtil.IsTrashable(piece);
        if (!isConsumable || piece == InsertedPiece || GrabbableUtil.IsGrabbed(piece))
        {
            return false;
        }

        // Each condition is called even after one has failed, as &= does not stop early. None is
        // called for a piece that was turned down above.
        var allHold = true;
        foreach (var holds in Conditions)
        {
            allHold &= holds();
        }

        return allHold;
    }

    /// <summary>
    /// A new arrival ends the sparing of the inserted piece even in the middle of a meal, but only
    /// an idle consumer starts a new cycle.
    /// </summary>
    public void BeginConsumeCycle()
    {
        ClearLastInserted();
        if (!IsBusy && HasEligibleContent)
        {
            Enter(Stage.InitialDelay);
        }
    }

    /// <summary>Slips a piece in under the stack.</summary>
    public void Insert(Piece piece)
    {
        var stack = Socket?.GetFirstContent();
        StopListening();
        Socket?.Detach(stack);
        Socket?.Attach(piece);
        Listen();
        if (stack is not null)
        {
            (piece.Socket ?? SocketManager.Instance?.FindAcceptingSocket(stack))?.Attach(stack);
        }

        // Set last, because listening has resumed by the time the old stack is put back, and an
        // attach event from that would clear the mark. If such an event has started the initial
        // delay, Consume finds the piece spared and goes idle.
        InsertedPiece = piece;
    }

    public override void UpdateDriver() => Phase?.MoveNext();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Listen();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopListening();
    }

    /// <summary>
    /// Sets stage and coroutine together, so that IsBusy agrees with the stage. A phase calls this
    /// as its last act, and the new one runs its first step in the next UpdateDriver.
    /// </summary>
    private void Enter(Stage stage) => (m_Stage, Phase) = (stage, stage switch
    {
        Stage.InitialDelay => WaitForFirst(),
        Stage.Consumption => Consume(),
        Stage.Delay => WaitForNext(),
        _ => null,
    });

    private IEnumerator WaitForFirst()
    {
        for (var timer = 0f; timer < m_InitialDelay; timer += Clock.DeltaTime)
        {
            yield return null;
        }

        Enter(Stage.Consumption);
    }

    private IEnumerator WaitForNext()
    {
        for (var timer = 0f; timer < m_NextConsumptionDelay; timer += Clock.DeltaTime)
        {
            yield return null;
        }

        Enter(HasEligibleContent ? Stage.Consumption : Stage.Idle);
    }

    private IEnumerator Consume()
    {
        // Checked again because the stack, the grabbing or the conditions may have changed during
        // the delay.
        if (Socket is not { } socket || socket.GetFirstContent() is not Piece piece || !IsContentEligible(piece))
        {
            Enter(Stage.Idle);
            yield break;
        }

        Consumers.ForEach(consumer => consumer.BeginConsume(socket, piece));
        // Time is added before the consumers are told, so progress never starts at 0 and may pass
        // 1: steps of 0.3 in a time of 1 give 0.3, 0.6, 0.9 and 1.2. The end follows one step
        // later. With a time of 0 there is no update, and begin and end fall in the same step.
        for (var timer = 0f; timer < m_ConsumeTime;)
        {
            timer += Clock.DeltaTime;
            foreach (var consumer in Consumers)
            {
                consumer.UpdateConsume(socket, piece, timer / m_ConsumeTime);
            }

            yield return null;
        }

        EndConsumption(socket, piece);
        Enter(HasEligibleContent ? Stage.Delay : Stage.Idle);
    }

    private void EndConsumption(Socket socket, Piece piece)
    {
        // The eaten piece is parted from the socket below and from the stack above before the
        // consumers hear of the end, since one of them may return it to the stock, and the rest of
        // the stack must not go with it. The rest then drops into the socket.
        DetacherUtil.Detach(socket, piece);
        var next = piece.Socket?.GetFirstContent();
        piece.Socket?.Detach(next);
        Consumers.ForEach(consumer => consumer.EndConsume(socket, piece));
        StopListening();
        socket.Attach(next);
        Listen();
    }

    private void Listen()
    {
        // Taking the handlers off first keeps them from being added twice, whoever calls this and
        // however often.
        StopListening();
        Socket?.OnDidAttach += OnDidAttach;
        Socket?.OnDidAttachInChildren += OnDidAttach;
        Socket?.OnDidDetach += OnDidDetach;
    }

    private void StopListening()
    {
        m_Socket?.OnDidAttach -= OnDidAttach;
        m_Socket?.OnDidAttachInChildren -= OnDidAttach;
        m_Socket?.OnDidDetach -= OnDidDetach;
    }

    private void OnDidAttach(Socket socket, ISocketable piece) => BeginConsumeCycle();

    private void OnDidDetach(Socket socket, ISocketable piece) => ClearLastInserted();
}
