namespace PimoTouch;

/// <summary>Is asked about each new touch, and follows those it takes.</summary>
public interface ISingleTouchObserver
{
    /// <summary>True takes the touch.</summary>
    bool OnTouchBegan(Touch touch);

    /// <summary>Every step, also while the finger rests.</summary>
    void OnTouchMoved(Touch touch);

    void OnTouchEnded(Touch touch);

    void OnTouchCancelled(Touch touch);
}

/// <summary>Is also offered the touches that nobody has ever held; true accepts one.</summary>
public interface IUnboundSingleTouchObserver : ISingleTouchObserver
{
    bool OnUnboundTouchBegan(Touch touch);

    bool OnUnboundTouchMoved(Touch touch);

    bool OnUnboundTouchEnded(Touch touch);

    bool OnUnboundTouchCancelled(Touch touch);
}

/// <summary>Hears, phase by phase, of all touches that no single-touch binding swallowed.</summary>
public interface IMultiTouchObserver
{
    void OnTouchesBegan(Touch[] touches);

    void OnTouchesMoved(Touch[] touches);

    void OnTouchesEnded(Touch[] touches);

    void OnTouchesCancelled(Touch[] touches);
}
