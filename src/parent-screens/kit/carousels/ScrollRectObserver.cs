namespace PimoStore;

/// <summary>Reports when the scroll view beside it is taken hold of and let go.</summary>
public sealed class ScrollRectObserver : Component, IBeginDragHandler, IEndDragHandler
{
    public Action? BeginDragAction { get; set; }

    public Action? EndDragAction { get; set; }

    public ScrollView? ScrollRect => Own(ref field);

    public void OnBeginDrag(PointerEvent pointer) => BeginDragAction?.Invoke();

    public void OnEndDrag(PointerEvent pointer) => EndDragAction?.Invoke();
}
