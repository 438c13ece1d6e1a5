/*
 * Registers with the touch dispatcher while enabled and claims a touch that begins on its
 * drawable, then ignores the rest of that touch. Quitting happens only through WaitAndQuit, which
 * has to be run as a routine.
 */
using PimoLayout;
using PimoNavigation;
using PimoTouch;
using PimoUtils;

namespace PimoApp;

/// <summary>For platforms on which an app may end itself. Here it only claims the touches that begin on it.</summary>
public sealed class QuitButton : Component, ISingleTouchObserver
{
    /// <summary>
    /// Handed to the dispatcher on enabling, so a later change takes effect only after the button
    /// is disabled and enabled again.
    /// </summary>
    [Stored] internal int m_Priority = 100;
    [Stored] internal float m_TimeToWaitBeforeQuit;

    public int Priority => m_Priority;

    public Align? Align => Own(ref field);

    /// <summary>
    /// Looked up again if the cached camera has been destroyed.
    /// </summary>
    public Camera? Camera => field = field.OrNull() ?? FindAbove<Artboard>()?.FindBelow<Camera>();

    public Drawable? Renderer => Below(ref field);

    public BounceScaleBehaviour? BounceScaleBehaviour => Below(ref field);

    public static void Init(SceneController sceneController) { }

    public bool HitTest(Touch touch) => Renderer is not null && PimoBiz.Button.IsOn(touch, Align, Camera);

    /// <summary>
    /// True claims the touch, which the swallowing registration then keeps from other observers.
    /// </summary>
    public bool OnTouchBegan(Touch touch) => HitTest(touch);

    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch) { }

    public void OnTouchCancelled(Touch touch) { }

    public IEnumerator WaitAndQuit(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Device.Current.Quit();
    }

    protected override void OnEnabled() => TouchDispatcher.Instance?.Add(this, m_Priority, swallowsTouches: true);

    protected override void OnDisabled() => TouchDispatcher.Instance?.Remove(this);
}
