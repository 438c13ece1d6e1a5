namespace PimoTouch;

/// <summary>Offers each touch to the bindings in turn until one swallows it.</summary>
public sealed class SingleTouchHandler()
    : TouchHandler<SingleTouchBinding, ISingleTouchObserver>("Dispatcher is locked.")
{
    private readonly List<Touch> m_UnswallowedTouches = [];

    /// <summary>An observer that is bound already keeps its binding, with the new settings.</summary>
    public void Add(ISingleTouchObserver observer, int priority, bool swallowsTouches)
    {
        if (Reclaim(observer) is not { } binding)
        {
            AddBinding(new SingleTouchBinding(observer) { Priority = priority, SwallowsTouches = swallowsTouches });
        }
        else if (binding.Priority != priority || binding.SwallowsTouches != swallowsTouches)
        {
            (binding.Priority, binding.SwallowsTouches, Dirty) = (priority, swallowsTouches, true);
        }
    }

    /// <summary>Returns the touches that were not swallowed.</summary>
    public List<Touch> Dispatch(TouchPhase phase, List<Touch> touches)
    {
        m_UnswallowedTouches.Clear();
        m_UnswallowedTouches.AddRange(touches);
        BeginDispatch();
        try
        {
            // By index: an observer may turn the dispatcher off, which empties the list.
            for (var i = 0; i < touches.Count; i++)
            {
                var touch = touches[i];
                if (Walk(phase, touch, Deliver) || (!touch.HasEverBeenBound && Walk(phase, touch, OfferUnbound)))
                {
                    m_UnswallowedTouches.Remove(touch);
                }
            }
        }
        finally
        {
            DecreaseDispatchLock();
        }

        return m_UnswallowedTouches.Count == 0 ? m_UnswallowedTouches : [.. m_UnswallowedTouches];
    }

    private static bool Deliver(SingleTouchBinding binding, TouchPhase phase, Touch touch)
    {
        var observer = binding.Observer;
        switch (phase)
        {
            case TouchPhase.Began:
                return binding.IsObserverActive && observer.OnTouchBegan(touch) && Bind(binding, touch);
            case TouchPhase.Moved or TouchPhase.Stationary when binding.Touches.Contains(touch):
                observer.OnTouchMoved(touch);
                return true;

            // Let go of first: an observer that suspends touch as it hears of the end must not get a cancel as well.
            case TouchPhase.Ended when binding.Touches.Remove(touch):
                observer.OnTouchEnded(touch);
                return Release(touch);
            case TouchPhase.Cancelled when binding.Touches.Remove(touch):
                observer.OnTouchCancelled(touch);
                return Release(touch);
            default:
                return false;
        }
    }

    private static bool OfferUnbound(SingleTouchBinding binding, TouchPhase phase, Touch touch) =>
        binding.Observer is IUnboundSingleTouchObserver observer && binding.IsObserverActive && phase switch
        {
            TouchPhase.Began => observer.OnUnboundTouchBegan(touch) && Bind(binding, touch),
            TouchPhase.Moved or TouchPhase.Stationary => observer.OnUnboundTouchMoved(touch) && Bind(binding, touch),
            TouchPhase.Ended => observer.OnUnboundTouchEnded(touch) && Release(touch),
            TouchPhase.Cancelled => observer.OnUnboundTouchCancelled(touch) && Release(touch),
            _ => false,
        };

    private static bool Bind(SingleTouchBinding binding, Touch touch)
    {
        binding.Touches.Add(touch);
        (touch.HasEverBeenBound, touch.IsBound) = (true, true);
        return true;
    }

    private static bool Release(Touch touch)
    {
        (touch.HasEverBeenBound, touch.IsBound) = (true, false);
        return true;
    }

    /// <summary>True if a binding that handled the touch swallowed it.</summary>
    private bool Walk(TouchPhase phase, Touch touch, Func<SingleTouchBinding, TouchPhase, Touch, bool> handles)
    {
        foreach (var binding in Bindings)
        {
            if (!BindingsToRemove.Contains(binding) && handles(binding, phase, touch) && binding.SwallowsTouches)
            {
                return true;
            }
        }

        return false;
    }
}
