/*
 * Keeps a subscription to one dock in step with the component: enabling adds it, disabling removes
 * it, and a new dock moves it over. Subclasses supply the reaction, in OnDockUpdate.
 */
namespace PimoPlayset.Rigs;

/// <summary>Acts on every update of a dock while it is enabled.</summary>
public abstract class DockFollower<TDock> : Component where TDock : class, IDock
{
    [Stored] internal TDock? m_Dock;

    public virtual TDock? Dock
    {
        get => m_Dock.OrNull();
        set
        {
            if (value == m_Dock)
            {
                return;
            }

            m_Dock?.OnDidUpdate -= OnDockUpdate;
            m_Dock = value;
            // A disabled follower only stores the dock and subscribes when it is next enabled.
            if (IsActiveAndEnabled)
            {
                OnEnabled();
            }
        }
    }

    public abstract void OnDockUpdate(IDock dock);

    protected override void OnEnabled()
    {
        // This method runs on enabling and again from the Dock setter; removing first keeps one
        // dock from being heard twice.
        Dock?.OnDidUpdate -= OnDockUpdate;
        Dock?.OnDidUpdate += OnDockUpdate;
    }

    protected override void OnDisabled() => m_Dock?.OnDidUpdate -= OnDockUpdate;
}

/// <summary>Turns with a dock.</summary>
public sealed class AlignWithDock : DockFollower<PartDock>
{
    public override void OnDockUpdate(IDock dock) => Transform.Rotation = dock.Transform.Rotation;
}

/// <summary>Takes a dock's scale.</summary>
public sealed class ScaleWithDock : DockFollower<PartDock>
{
    public override void OnDockUpdate(IDock dock) => Transform.LocalScale = dock.Transform.LocalScale;
}
