/*
 * Carries the outcomes of a parental gate to whoever opened it and watches for inactivity. A
 * subclass poses the question and calls Pass or Fail, while the escape button leads to Cancel. The
 * inactivity clock runs in OnUpdate only between the screen's appearing and its starting to
 * disappear.
 */
namespace PimoStore;

/// <summary>The screen of the parental gate, whatever it asks. Left alone for too long, it gives up.</summary>
[ReferenceableView]
public abstract class ParentalLockView : AnimatedView
{
    public Action? CancelAction { get; set; }

    public Action? FailAction { get; set; }

    public Action? PassAction { get; set; }

    public Action? TimeoutAction { get; set; }

    public float TimeSinceLastInput { get; private set; }

    public bool IsTimeoutActive { get; private set; }

    public float TimeoutInSeconds => StorePrefs.Instance.StoreParentalLockPrefs.TimeoutInSeconds;

    public override void OnEscapeButtonPressed()
    {
        // Switched off first, so that the gate does not report a time-out on top of the
        // cancellation.
        IsTimeoutActive = false;
        Cancel();
    }

    public override void OnDidAppear(bool animated)
    {
        base.OnDidAppear(animated);
        IsTimeoutActive = true;
    }

    public override void OnWillDisappear(bool animated)
    {
        base.OnWillDisappear(animated);
        IsTimeoutActive = false;
    }

    public virtual void Cancel() => InvokeIfNotBusy(CancelAction);

    public virtual void Clear() { }

    public virtual void Fail() => InvokeIfNotBusy(FailAction);

    public virtual void Pass() => InvokeIfNotBusy(PassAction);

    public virtual void Timeout() => InvokeIfNotBusy(TimeoutAction);

    public bool FoundUserInput() => Input.Fingers.Count > 0 || Input.MouseHeld;

    protected override void OnUpdate()
    {
        if (!IsTimeoutActive)
        {
            return;
        }

        // A held finger or mouse button keeps this at zero; otherwise the frame's duration is
        // added.
        TimeSinceLastInput = FoundUserInput() ? 0 : TimeSinceLastInput + Clock.DeltaTime;
        // A limit of zero or less turns the time-out off.
        if (TimeoutInSeconds > 0 && TimeSinceLastInput >= TimeoutInSeconds)
        {
            // Without this, Timeout would be called again on each following frame.
            IsTimeoutActive = false;
            Timeout();
        }
    }
}
