/*
 * Walks the bindings kept by the base class and calls, on each active observer, the method that
 * fits the phase. The dispatch lock is held during the walk and given back even when an observer
 * throws. The list that came in is returned as it was, since no observer can take touches out of
 * it.
 */
namespace PimoTouch;

/// <summary>Gives every binding all the touches of a phase at once. Nothing is swallowed.</summary>
public sealed class MultiTouchHandler() : TouchHandler<MultiTouchBinding, IMultiTouchObserver>("Handler is locked.")
{
    public bool Locked => IsLocked;

    /// <summary>An observer that is bound already keeps its priority.</summary>
    public void Add(IMultiTouchObserver observer, int priority)
    {
        if (Reclaim(observer) is null)
        {
            AddBinding(new MultiTouchBinding(observer) { Priority = priority });
        }
    }

    public List<Touch> Dispatch(TouchPhase phase, List<Touch> touches)
    {
        // With no touches the lock is not taken and no observer is called.
        if (touches.Count == 0)
        {
            return touches;
        }

        BeginDispatch();
        try
        {
            foreach (var binding in Bindings)
            {
                if (binding.IsObserverActive)
                {
                    // Each observer gets its own array, so one that alters it does not affect the
                    // next.
                    Deliver(binding.Observer, phase, [.. touches]);
                }
            }
        }
        finally
        {
            DecreaseDispatchLock();
        }

        return touches;
    }

    private static void Deliver(IMultiTouchObserver observer, TouchPhase phase, Touch[] touches)
    {
        switch (phase)
        {
            case TouchPhase.Began:
                observer.OnTouchesBegan(touches);
                break;
            // A resting finger is reported as a move.
            case TouchPhase.Moved or TouchPhase.Stationary:
                observer.OnTouchesMoved(touches);
                break;
            case TouchPhase.Ended:
                observer.OnTouchesEnded(touches);
                break;
            case TouchPhase.Cancelled:
                observer.OnTouchesCancelled(touches);
                break;
        }
    }
}
