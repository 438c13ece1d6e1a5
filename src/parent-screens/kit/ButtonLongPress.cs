namespace PimoStore;

/// <summary>Fires once when its control has been held for long enough, wherever the finger strays meanwhile.</summary>
public sealed class ButtonLongPress : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float LongPressDuration = 3;

    [Stored] internal float m_Duration = LongPressDuration;

    public Action? LongPressAction { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        StopAllRoutines();
        StartRoutine(FireWhenHeld());
    }

    public void OnPointerUp(PointerEvent pointer) => StopAllRoutines();

    protected override void OnDestroyed() => LongPressAction = null;

    private IEnumerator FireWhenHeld()
    {
        yield return Wait.Seconds(m_Duration);
        LongPressAction?.Invoke();
    }
}
