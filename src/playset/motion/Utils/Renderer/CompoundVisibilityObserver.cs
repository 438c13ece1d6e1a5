/*
 * Merges the reports of several VisibilityObservers into one state, held as the set of renderers
 * now visible. Enabling rebuilds the set and subscribes; after that each report updates one
 * renderer, and the event is raised when the set becomes empty or stops being so. Enabling raises
 * no event, so a listener has to read IsVisible for the starting state.
 */
namespace PimoPlayset.Utils.Renderer;

/// <summary>Visible while any of several renderers is.</summary>
public sealed class CompoundVisibilityObserver : Component
{
    [Stored] internal VisibilityObserver[] m_Observers = [];
    private VisibilityObserver[] m_Heard = [];

    public event Action<CompoundVisibilityObserver>? OnVisibilityChange;

    public VisibilityObserver[] Observers => m_Observers;

    public HashSet<Drawable> VisibleRenderers { get; } = [];

    public bool IsVisible => VisibleRenderers.Count > 0;

    /// <summary>Leaves exactly one observer on the renderer's object.</summary>
    public static VisibilityObserver AddObserver(Drawable renderer)
    {
        // The first observer is kept. Reverse gathers the surplus before handing any out, so
        // destroying them does not disturb the enumeration.
        foreach (var surplus in renderer.GetAll<VisibilityObserver>().Skip(1).Reverse())
        {
            surplus.DestroyNow();
        }

        return renderer.SceneObject.GetOrAdd<VisibilityObserver>();
    }

    /// <summary>Observes every active renderer at and below it, from the next time it is enabled.</summary>
    public void CreateAndConnectObservers() => m_Observers = [.. FindAllBelow<Drawable>().Select(AddObserver)];

    protected override void OnEnabled()
    {
        VisibleRenderers.Clear();
        // Remembers which observers were subscribed to, so that disabling releases those even if
        // CreateAndConnectObservers has replaced m_Observers meanwhile.
        m_Heard = Array.FindAll(m_Observers, observer => observer.IsAlive());
        foreach (var observer in m_Heard)
        {
            SubscribeToObserver(observer);
        }
    }

    protected override void OnDisabled() => Array.ForEach(m_Heard, UnsubscribeFromObserver);

    private void SubscribeToObserver(VisibilityObserver observer)
    {
        UpdateVisibility(observer.Renderer);
        // Removing the handler first keeps a single subscription when an observer is listed twice.
        UnsubscribeFromObserver(observer);
        observer.OnVisibilityChange += OnRendererVisibilityChange;
    }

    private void UnsubscribeFromObserver(VisibilityObserver observer) =>
        observer.OnVisibilityChange -= OnRendererVisibilityChange;

    private void OnRendererVisibilityChange(VisibilityObserver observer)
    {
        // Taken before the update to detect a crossing: going from 2 visible renderers to 1 raises
        // nothing, going from 1 to 0 does.
        var wasVisible = IsVisible;
        UpdateVisibility(observer.Renderer);
        if (IsVisible != wasVisible)
        {
            OnVisibilityChange?.Invoke(this);
        }
    }

    private void UpdateVisibility(Drawable? renderer)
    {
        if (renderer is not null)
        {
            _ = renderer.IsVisible ? VisibleRenderers.Add(renderer) : VisibleRenderers.Remove(renderer);
        }
    }
}
