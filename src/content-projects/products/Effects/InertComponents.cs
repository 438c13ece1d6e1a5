using PimoTouch;

// These do nothing, but title scenes still place them.
namespace Branding.Glimbo { public sealed class PlatformAlign : Component; }

namespace Branding.GrendlyPreschool
{
    public sealed class BeginCachingExpressions : Component;

    public sealed class DestroySkyInstance : Component;

    public sealed class LockScreenRotation : TouchAreaObserver
    {
        public void SetLock(bool locked) { }
    }
}
