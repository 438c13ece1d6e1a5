/*
 * Freezes the rotating parts and part drivers below a piece when it lands on a floor or when a
 * socket that aligns a FootAnchor takes it, and frees them again when it leaves. Floor events call
 * Lock and Unlock, while socket events arrive through the base class, so OnEnabled and OnDisabled
 * must call their base. Both lists are searched for once and then kept.
 */
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>Stops the legs below it from dangling while their owner stands on something.</summary>
public sealed class LockStandingLegs : PieceListener
{
    public List<RotatingMotionReactor> MotionReactors => field ??= FindAllBelow<RotatingMotionReactor>();

    public List<IPartDriver> PartDrivers => field ??= FindAllBelow<IPartDriver>();

    public Floorable? Floorable => Piece?.Floorable;

    public static LockStandingLegs? FindInstance(ISocketable? piece) => FindOn<LockStandingLegs>(piece);

    public void Lock()
    {
        foreach (var reactor in MotionReactors)
        {
            reactor.Enabled = false;
            reactor.Spring?.Settle();
        }

        foreach (var driver in PartDrivers)
        {
            // One last update runs after the reactors are settled and before the driver is
            // disabled, so the pose that stays is not one from mid-swing.
            driver.UpdateDriver();
            ((Component)driver).Enabled = false;
        }
    }

    public void Unlock()
    {
        MotionReactors.ForEach(reactor => reactor.Enabled = true);
        PartDrivers.ForEach(driver => ((Component)driver).Enabled = true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Floorable?.OnDidApplyFloor += OnLanded;
        Floorable?.OnDidLeaveFloor += OnLeftFloor;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Floorable?.OnDidApplyFloor -= OnLanded;
        Floorable?.OnDidLeaveFloor -= OnLeftFloor;
    }

    protected override void OnAttach(Socket socket, Socketable socketable)
    {
        if (SocketSnapper.Aligns<FootAnchor>(socket))
        {
            Lock();
        }
    }

    protected override void OnDetach(Socket socket, Socketable socketable)
    {
        // A piece may leave a socket while still on a floor, and then its legs stay locked until
        // OnLeftFloor.
        if (!FloorableUtil.IsFloored(Piece))
        {
            Unlock();
        }
    }

    private void OnLanded(Floorable floorable, FloorPoint point) => Lock();

    private void OnLeftFloor(Floorable floorable, FloorPoint point) => Unlock();
}
