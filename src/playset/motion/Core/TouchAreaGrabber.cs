/*
 * Passes touches from a touch area on to a Grabbable. Touches that go down on the area or slide
 * onto it try to grab, and only their end or cancellation releases.
 */
using PimoTouch;

namespace PimoPlayset.Core;

/// <summary>
/// Lets the fingers on a touch area hold a grabbable. A finger that slides off the area keeps holding.
/// </summary>
public sealed class TouchAreaGrabber : TouchAreaObserver
{
    [Stored] internal Grabbable? m_Grabbable;
    [Stored] internal GrabberMode m_Mode;

    public enum GrabberMode
    {
        FirstTouch,
        LastTouch,
    }

    public Grabbable? Grabbable => Below(ref m_Grabbable);

    public GrabberMode Mode => m_Mode;

    public void Grab(Camera? camera, Touch touch)
    {
        // With FirstTouch, a second finger is ignored while the first holds on; with LastTouch,
        // each new finger is handed to Grab.
        if (Grabbable is { } grabbable && (m_Mode == GrabberMode.LastTouch || !grabbable.IsGrabbed))
        {
            grabbable.Grab(camera, touch);
        }
    }

    /// <summary>
    /// Does not check whether this touch is the one that holds; Grabbable gets it either way.
    /// </summary>
    public void Release(Touch touch) => Grabbable?.Release(touch);

    public override void OnTouchDown(TouchArea touchArea, Touch touch) => Grab(touchArea.Camera, touch);

    public override void OnTouchEnter(TouchArea touchArea, Touch touch) => Grab(touchArea.Camera, touch);

    public override void OnTouchExit(TouchArea touchArea, Touch touch) { }

    public override void OnTouchUp(TouchArea touchArea, Touch touch) => Release(touch);

    public override void OnTouchCancelled(TouchArea touchArea, Touch touch) => Release(touch);
}
