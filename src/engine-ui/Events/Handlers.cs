namespace Glenmo.Engine.UI;

// An event goes to the nearest object, from the touched one upward, that has handlers for it.

/// <summary>Hears of a press.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>On the pressed object: the press ended, wherever that was, or became another object's drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears of a press that began and ended on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>On the object that would be dragged: hears of the press.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

/// <summary>On the dragged object: the pointer has left the place where it pressed.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Makes its object the one that is dragged, and hears of every move.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>On the dragged object: the pointer let go.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Hears of the mouse wheel above it; positive y is away from the user.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
