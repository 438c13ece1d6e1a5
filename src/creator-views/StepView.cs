namespace PimoPlix.Creator.Views;

/// <summary>The four announcements of a step view, each with the view itself as their sender.</summary>
public abstract class StepView : Component, ICharacterCreatorStepView
{
    public event Action<ICharacterCreatorStepView>? WillHide;

    public event Action<ICharacterCreatorStepView>? DidHide;

    public event Action<ICharacterCreatorStepView>? WillShow;

    public event Action<ICharacterCreatorStepView>? DidShow;

    public virtual bool AllowRandomCharacterPreviewReactions => true;

    public abstract void Show(bool animated);

    public abstract void Hide(bool animated);

    protected void RaiseWillHide(ICharacterCreatorStepView? inner = null) => WillHide?.Invoke(this);

    protected void RaiseDidHide(ICharacterCreatorStepView? inner = null) => DidHide?.Invoke(this);

    protected void RaiseWillShow(ICharacterCreatorStepView? inner = null) => WillShow?.Invoke(this);

    protected void RaiseDidShow(ICharacterCreatorStepView? inner = null) => DidShow?.Invoke(this);
}

/// <summary>A step view that slides between two waypoints, and switches itself off at the hidden one.</summary>
public abstract class SlidingStepView : StepView
{
    public enum Waypoint
    {
        Hide,
        Show,
    }

    [Stored] internal WaypointMover? m_WaypointMover;

    public WaypointMover? WaypointMover => m_WaypointMover;

    public override void Show(bool animated)
    {
        SceneObject.SetActive(true);
        RaiseWillShow();
        m_WaypointMover.OrNull()?.MoveTo((int)Waypoint.Show, animated);
    }

    public override void Hide(bool animated)
    {
        RaiseWillHide();
        m_WaypointMover.OrNull()?.MoveTo((int)Waypoint.Hide, animated);
    }

    // A hidden view is switched off and so no longer hears its mover: hidden again, it only says that it will hide.
    protected override void OnEnabled()
    {
        if (m_WaypointMover.OrNull() is { } mover)
        {
            mover.DidReachWaypoint -= OnDidReachWaypoint;
            mover.DidReachWaypoint += OnDidReachWaypoint;
        }
    }

    protected override void OnDisabled() => m_WaypointMover.OrNull()?.DidReachWaypoint -= OnDidReachWaypoint;

    private void OnDidReachWaypoint(int index, SceneObject? waypoint)
    {
        if (index == (int)Waypoint.Hide)
        {
            RaiseDidHide();
            SceneObject.SetActive(false);
        }
        else if (index == (int)Waypoint.Show)
        {
            RaiseDidShow();
        }
    }
}
