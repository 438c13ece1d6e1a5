using PimoTouch;

// These do nothing, but title scenes still place them.
namespace Branding.Glimbo { public sealed class PlatformAlign : Component; }

namespace Branding.GrendlyPreschool
{
    public sealed class BeginCachingExpressions : Component;

    public sealed class DestroySkyInstance : Component;

    public sealed class LockScreenRotation : Component, ITouchAreaObserver
    {
        public void SetLock(bool locked) { }

        public void OnTouchCancelled(TouchArea touchArea, Touch touch) { }

        public void OnTouchDown(TouchArea touchArea, Touch touch) { }

        public void OnTouchEnter(TouchArea touchArea, Touch touch) { }

        public void OnTouchExit(TouchArea touchArea, Touch touch) { }

        public void OnTouchUp(TouchArea touchArea, Touch touch) { }
    }
}
