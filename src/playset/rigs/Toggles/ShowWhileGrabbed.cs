/*
 * Swaps two renderers according to whether the Grabbable above is held. One handler serves both
 * grab and release and reads IsGrabbed afresh each time; enabling also calls it directly, with no
 * touch, so the drawings match before any event comes.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Toggles;

/// <summary>Shows one drawing while something is held, and another while it is not.</summary>
public sealed class ShowWhileGrabbed : Component
{
    [Stored] internal MeshRenderer m_Free = null!;
    [Stored] internal MeshRenderer m_Held = null!;

    public Grabbable Grabbable => Above(ref field)!;

    protected override void OnEnabled()
    {
        Grabbable.OnGrab += Show;
        Grabbable.OnRelease += Show;
        Show(Grabbable, null);
    }

    protected override void OnDisabled()
    {
        Grabbable.OnGrab -= Show;
        Grabbable.OnRelease -= Show;
    }

    private void Show(Grabbable grabbable, Touch? touch) =>
        (m_Free.Enabled, m_Held.Enabled) = (!grabbable.IsGrabbed, grabbable.IsGrabbed);
}
