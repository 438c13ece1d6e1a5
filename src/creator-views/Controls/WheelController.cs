/*
 * Finds the signal views below its object once, sets them up whenever it is enabled and steps them
 * at each update. A step takes two passes over the whole list, so that the wheel that drives has
 * written the shared signal before any follower reads it, whatever their order in the hierarchy.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>A view that a <see cref="WheelController"/> steps.</summary>
public interface ISignalView
{
    void CancelTouches();

    void LateUpdateView();

    void SetupView();

    void UpdateView();
}

/// <summary>Steps the wheels below it: first those that drive, then all that follow.</summary>
public sealed class WheelController : Component
{
    [Stored] internal Camera? m_Camera;

    private List<ISignalView>? m_SignalViews;

    public Camera? Camera { get => m_Camera ??= Camera.Main; set => m_Camera = value; }

    public bool IsInitialized => m_SignalViews is not null;

    /// <summary>
    /// Searched on first use and then kept, so views added below later are not stepped.
    /// </summary>
    private List<ISignalView> SignalViews => m_SignalViews ??= FindAllBelow<ISignalView>(includeInactive: true);

    public void SetupView()
    {
        SetupSignalViews();
        SetupTouchAreas();
    }

    public void SetupSignalViews() => SignalViews.ForEach(view => view.SetupView());

    public void SetupTouchAreas() => SceneObject.GiveCamera(Camera);

    public void UpdateView(bool force = false)
    {
        SignalViews.ForEach(static view => view.UpdateView());
        SignalViews.ForEach(static view => view.LateUpdateView());
    }

    public void CleanupView()
    {
    }

    protected override void OnEnabled() => SetupView();

    protected override void OnUpdate() => UpdateView();
}
