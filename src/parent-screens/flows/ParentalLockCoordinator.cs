namespace PimoStore;

/// <summary>
/// The parental gate. A pass is remembered for the rest of the visit. The gate never closes its own screen: what its
/// caller opens next replaces it.
/// </summary>
public class ParentalLockCoordinator : Coordinator
{
    /// <summary>An adult has passed a gate's screen; not raised for a gate that is skipped.</summary>
    public static event Action? ParentalLockPassedAction;

    public static bool HasPassedParentalLock { get; set; }

    /// <summary>Asks even if the gate was passed in this visit.</summary>
    public bool IsForced { get; set; }

    public Action? PassAction { get; set; }

    public Action? CancelAction { get; set; }

    public Action? FailAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        RunParentalLock();
        yield break;
    }

    protected virtual void OnParentalLockSkip() => OnParentalLockPass();

    protected virtual void OnParentalLockPass() => PassAction?.Invoke();

    protected virtual void OnParentalLockCancel() => CancelAction?.Invoke();

    protected virtual void OnParentalLockFail() => FailAction?.Invoke();

    protected virtual void OnParentalLockTimeout() => CancelAction?.Invoke();

    private void RunParentalLock()
    {
        if (HasPassedParentalLock && !IsForced)
        {
            OnParentalLockSkip();
            return;
        }

        Open<ParentalLockView>(view =>
        {
            view.PassAction = Admit;
            view.CancelAction = () => TurnAway(OnParentalLockCancel);
            view.TimeoutAction = () => TurnAway(OnParentalLockTimeout);
            view.FailAction = OnParentalLockFail;
        });
    }

    private void Admit()
    {
        TrackResult(passed: true);
        HasPassedParentalLock = true;
        ParentalLockPassedAction?.Invoke();
        OnParentalLockPass();
    }

    private void TurnAway(Action report)
    {
        TrackResult(passed: false);
        report();
    }

    private void TrackResult(bool passed) => StoreAnalytics.TrackEvent(
        StoreAnalytics.Event_ParentalLockResult,
        new() { ["Action"] = Context, ["Status"] = StoreAnalytics.YesOrNo(passed) });
}
