namespace Glenmo.Engine.UI;

/// <summary>Signals when a press begins and ends on it.</summary>
public sealed class Button : Control, IPointerClickHandler
{
    [Stored] public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }

    internal override void OnKey(Keystroke stroke)
    {
        if (Confirms(stroke))
        {
            Clicked.Invoke();
        }
    }
}
