namespace PimoTouch;

/// <summary>One observer's registration with the dispatcher.</summary>
public abstract class TouchBinding<TObserver>(TObserver observer) where TObserver : class
{
    /// <summary>How many bindings of this kind were made.</summary>
    public static int UniqueIdentifier { get; private set; }

    public int Identifier { get; } = UniqueIdentifier++;

    public TObserver Observer { get; } = observer;

    public int Priority { get; set; }

    internal bool IsObserverActive =>
        Observer.IsAlive() && Observer is not Component { SceneObject.IsActive: false };

    /// <summary>Higher priorities first; among equals, the older.</summary>
    public static int Compare(TouchBinding<TObserver> a, TouchBinding<TObserver> b) =>
        (b.Priority, a.Identifier).CompareTo((a.Priority, b.Identifier));
}

public sealed class SingleTouchBinding(ISingleTouchObserver observer) : TouchBinding<ISingleTouchObserver>(observer)
{
    public bool SwallowsTouches { get; set; } = true;

    /// <summary>The touches it holds, in the order it took them.</summary>
    public List<Touch> Touches { get; } = [];
}

public sealed class MultiTouchBinding(IMultiTouchObserver observer) : TouchBinding<IMultiTouchObserver>(observer);
