/*
 * Copies the visibility of a CompoundVisibilityObserver to the Enabled flag of the listed
 * components, once on enabling and then on each change. Disabling this component just stops
 * listening, so the others keep the state they last had. Without an observer nothing is switched.
 */
namespace PimoPlayset.Utils.Renderer;

/// <summary>Switches components off while nobody can see what they animate.</summary>
public sealed class DisableInvisibleBehaviours : Component
{
    [Stored] internal bool m_IsDebugEnabled;
    [Stored] internal Component[] m_Behaviours = [];
    [Stored] internal CompoundVisibilityObserver? m_Observer;

    public Component[] Behaviours => m_Behaviours;

    public CompoundVisibilityObserver? Observer => Own(ref m_Observer);

    public void SetBehavioursEnabled(bool value)
    {
        foreach (var behaviour in m_Behaviours)
        {
            // OrNull lets an entry that no longer exists be passed over, so the rest are still
            // switched.
            behaviour.OrNull()?.Enabled = value;
            if (m_IsDebugEnabled)
            {
                Log.Info($"{behaviour} {value}", this);
            }
        }
    }

    protected override void OnEnabled()
    {
        if (Observer is { } observer)
        {
            // The observer reports changes alone, so its present state has to be applied here, or
            // the components would keep their old state until the next change.
            OnVisibilityChange(observer);
            SubscribeToObserver(observer);
        }
    }

    protected override void OnDisabled() => UnsubscribeFromObserver(Observer);

    private void SubscribeToObserver(CompoundVisibilityObserver observer)
    {
        UnsubscribeFromObserver(observer);
        observer.OnVisibilityChange += OnVisibilityChange;
    }

    private void UnsubscribeFromObserver(CompoundVisibilityObserver? observer) =>
        observer?.OnVisibilityChange -= OnVisibilityChange;

    private void OnVisibilityChange(CompoundVisibilityObserver observer) => SetBehavioursEnabled(observer.IsVisible);
}
