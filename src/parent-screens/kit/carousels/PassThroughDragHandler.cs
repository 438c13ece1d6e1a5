/*
 * Passes drags on to the scroll views behind, with one decision for each drag. OnBeginDrag
 * compares the two axes of the movement and keeps the result in m_IsPassing, which Pass checks for
 * the begin, move and end events.
 */
namespace PimoStore;

/// <summary>Hands drags that begin on its control, in a direction it allows, to the scroll views behind it.</summary>
public sealed class PassThroughDragHandler
    : Component, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Stored] internal ScrollView?[] m_ScrollRects = [];
    [Stored] internal bool m_AllowHorizontalPass = true;
    [Stored] internal bool m_AllowVerticalPass = true;

    private bool m_IsPassing;

    /// <summary>
    /// Forwarded whatever the settings, since no direction is known before the pointer has moved.
    /// </summary>
    public void OnPotentialDrag(PointerEvent pointer) =>
        Array.ForEach(m_ScrollRects, view => view.OrNull()?.OnPotentialDrag(pointer));

    public void OnBeginDrag(PointerEvent pointer)
    {
        var step = Vector2.Abs(pointer.Delta);
        // The comparisons are strict, so a delta of (3, 5) needs m_AllowVerticalPass, and an exact
        // diagonal such as (4, 4) is not passed at all.
        m_IsPassing = (m_AllowHorizontalPass && step.Y < step.X) || (m_AllowVerticalPass && step.X < step.Y);
        Pass(view => view.OnBeginDrag(pointer));
    }

    public void OnDrag(PointerEvent pointer) => Pass(view => view.OnDrag(pointer));

    public void OnEndDrag(PointerEvent pointer)
    {
        // Forward first: with the flag already cleared, Pass would withhold the end event from
        // views that received the beginning.
        Pass(view => view.OnEndDrag(pointer));
        m_IsPassing = false;
    }

    private void Pass(Action<ScrollView> forward)
    {
        foreach (var view in m_ScrollRects)
        {
            if (m_IsPassing && view.IsAlive())
            {
                forward(view);
            }
        }
    }
}
