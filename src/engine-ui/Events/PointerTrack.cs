/*
 * Picks the objects concerned when a press begins and looks for no others until it ends, wherever
 * the pointer goes. EventSystem calls Press once, then Move as the pointer is followed, and
 * Release once at the end. One PointerEvent is shared by all these calls, so handlers see it
 * change from step to step.
 */
namespace Glenmo.Engine.UI;

/// <summary>Follows one press and turns it into down, drag, up and click for the objects concerned.</summary>
internal sealed class PointerTrack
{
    private readonly PointerEvent m_Event;
    private readonly SceneObject? m_Dragged;
    private SceneObject? m_Pressed;
    private SceneObject? m_Clicked;

    public PointerTrack(PointerEvent pointer, SceneObject? hit)
    {
        m_Event = pointer;
        m_Clicked = Nearest<IPointerClickHandler>(hit);
        // An object that handles only clicks counts as pressed too, so that Move can call off its
        // click when another object is dragged.
        m_Pressed = Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerUpHandler>(hit) ?? m_Clicked;
        m_Dragged = Nearest<IDragHandler>(hit);
    }

    public static SceneObject? Nearest<T>(SceneObject? place) where T : class
    {
        for (var i = 0; i < place?.Components.Count; i++)
        {
            if (place.Components[i] is T and Component { IsActiveAndEnabled: true })
            {
                return place;
            }
        }

        return place is null ? null : Nearest<T>(place.Parent);
    }

    public static void Send<T, TEvent>(SceneObject? place, TEvent happening, Action<T, TEvent> call) where T : class
    {
        // With no object the comparison with null is false, and nothing is sent.
        for (var i = 0; i < place?.Components.Count; i++)
        {
            if (place.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                // A failing handler is logged, and the remaining ones still get the event.
                try
                {
                    call(handler, happening);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, handler);
                }
            }
        }
    }

    public void Press()
    {
        Send<IPointerDownHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IPotentialDragHandler>(m_Dragged, static (handler, pointer) => handler.OnPotentialDrag(pointer));
    }

    public void Move(Vector2 position, float dragThreshold)
    {
        (m_Event.Delta, m_Event.Position, m_Event.Used) = (position - m_Event.Position, position, false);
        if (m_Dragged is null || m_Event.Delta == Vector2.Zero)
        {
            return;
        }

        // Measured from the press, so slow moves add up: with a threshold of 10, three steps of 4
        // the same way begin the drag at 12, and that same step also sends OnDrag.
        if (!m_Event.WasDragged && Vector2.Distance(position, m_Event.PressPosition) >= dragThreshold)
        {
            m_Event.WasDragged = true;
            Send<IBeginDragHandler>(m_Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
            if (m_Pressed != m_Dragged)
            {
                Send<IPointerUpHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                (m_Pressed, m_Clicked) = (null, null);
            }
        }

        if (m_Event.WasDragged)
        {
            Send<IDragHandler>(m_Dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    /// <param name="hit">What lies under the pointer; null if the press was called off.</param>
    public void Release(SceneObject? hit)
    {
        Send<IPointerUpHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Compares the handling objects, so letting go over another child of the clicked one is
        // still a click. Once another object's drag has cleared m_Clicked, no click is sent.
        if (Nearest<IPointerClickHandler>(hit) == m_Clicked)
        {
            Send<IPointerClickHandler>(m_Clicked, static (handler, pointer) => handler.OnPointerClick(pointer));
        }

        if (m_Event.WasDragged)
        {
            Send<IEndDragHandler>(m_Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        }
    }

    private void Send<T>(SceneObject? place, Action<T, PointerEvent> call) where T : class =>
        Send(place, m_Event, call);
}
