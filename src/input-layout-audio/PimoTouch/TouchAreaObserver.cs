namespace PimoTouch;

/// <summary>Hears from the <see cref="TouchArea"/> on the same object.</summary>
public interface ITouchAreaObserver
{
    void OnTouchCancelled(TouchArea touchArea, Touch touch);

    void OnTouchDown(TouchArea touchArea, Touch touch);

    void OnTouchEnter(TouchArea touchArea, Touch touch);

    void OnTouchExit(TouchArea touchArea, Touch touch);

    /// <summary>Comes wherever the finger lifts, also outside the area.</summary>
    void OnTouchUp(TouchArea touchArea, Touch touch);
}

/// <summary>
/// Turns a touch area's events into callbacks, for as long as it is enabled. Buttons are wired with it.
/// </summary>
public class TouchAreaObserver : Component, ITouchAreaObserver
{
    public delegate void Delegate(TouchArea touchArea, Touch touch);

    public Delegate? TouchCancelledDelegate { get; set; }

    public Delegate? TouchDownDelegate { get; set; }

    public Delegate? TouchEnterDelegate { get; set; }

    public Delegate? TouchExitDelegate { get; set; }

    public Delegate? TouchUpDelegate { get; set; }

    public virtual void OnTouchCancelled(TouchArea touchArea, Touch touch) =>
        Forward(TouchCancelledDelegate, touchArea, touch);

    public virtual void OnTouchDown(TouchArea touchArea, Touch touch) => Forward(TouchDownDelegate, touchArea, touch);

    public virtual void OnTouchEnter(TouchArea touchArea, Touch touch) => Forward(TouchEnterDelegate, touchArea, touch);

    public virtual void OnTouchExit(TouchArea touchArea, Touch touch) => Forward(TouchExitDelegate, touchArea, touch);

    public virtual void OnTouchUp(TouchArea touchArea, Touch touch) => Forward(TouchUpDelegate, touchArea, touch);

    private void Forward(Delegate? callback, TouchArea touchArea, Touch touch)
    {
        if (Enabled)
        {
            callback?.Invoke(touchArea, touch);
        }
    }
}
