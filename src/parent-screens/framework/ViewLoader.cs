/*
 * Loads a screen from a resource, keeps the one live instance and passes life-cycle notices on to
 * it. LoadView and UnloadView are iterators that do their work only as they are stepped, so View
 * changes during the run and not at the call. For each notice the flow's action runs first and the
 * screen's own method second. After a failed load View stays null, and the notices then do
 * nothing.
 */
using PimoCore.Resources;

namespace PimoStore;

/// <summary>What the runner needs of a screen: to load it, and to tell it what becomes of it.</summary>
public interface IViewLoader
{
    ResourceReference? Prefab { get; set; }

    /// <summary>The parent of the loaded screen.</summary>
    SceneObject? Transform { get; }

    View? View { get; }

    bool ViewInvalidated { get; }

    bool IsBusy { get; set; }

    void InvalidateView();

    /// <summary>Null when the screen is there already.</summary>
    IEnumerator? LoadView();

    IEnumerator UnloadView();

    void OnViewDidLoad();

    void OnViewWillAppear(bool animated);

    void OnViewDidAppear(bool animated);

    void OnViewWillDisappear(bool animated);

    void OnViewDidDisappear(bool animated);

    void Destroy();
}

/// <summary>Makes a screen from its template, and lets a flow act at each stage of that screen's life.</summary>
public class ViewLoader<T>(ResourceReference? resourceReference, SceneObject? transform) : IViewLoader where T : View
{
    public ResourceReference? Prefab { get; set; } = resourceReference;

    public SceneObject? Transform { get; } = transform;

    public T? View { get => field.OrNull(); private set; }

    public bool ViewInvalidated { get; private set; }

    public bool IsBusy { get; set; }

    public Action<T>? OnViewDidLoadAction { get; set; }

    public Action<T>? OnViewWillAppearAction { get; set; }

    public Action<T>? OnViewDidAppearAction { get; set; }

    public Action<T>? OnViewWillDisappearAction { get; set; }

    public Action<T>? OnViewDidDisappearAction { get; set; }

    View? IViewLoader.View => View;

    /// <summary>
    /// Only sets a mark. The overload of LoadView that takes a reference clears it and unloads the
    /// old screen before it loads.
    /// </summary>
    public virtual void InvalidateView() => ViewInvalidated = true;

    public virtual IEnumerator? LoadView() => View is null ? LoadView(Prefab) : null;

    public IEnumerator LoadView(ResourceReference? reference)
    {
        if (ViewInvalidated)
        {
            ViewInvalidated = false;
            // The unload has to finish before the next check, since a View that is still set would
            // keep the new screen from being loaded.
            yield return UnloadView();
        }

        if (View is null && reference is not null)
        {
            var request = ResourceReferenceLoader.LoadAsync<SceneObject>(reference);
            yield return request;
            View = Instantiate(request.asset as SceneObject, reference.AssetPath);
        }
    }

    public virtual IEnumerator UnloadView()
    {
        View?.SceneObject.Destroy();
        View = null;
        yield break;
    }

    public virtual void OnViewDidLoad() => Tell(OnViewDidLoadAction);

    public virtual void OnViewWillAppear(bool animated)
    {
        // The action comes before the repaint, so that what it sets on the screen is there when
        // the screen draws itself.
        Tell(OnViewWillAppearAction)?.OnWillAppear(animated);
        View?.Repaint();
    }

    public virtual void OnViewDidAppear(bool animated) => Tell(OnViewDidAppearAction)?.OnDidAppear(animated);

    public virtual void OnViewWillDisappear(bool animated) =>
        Tell(OnViewWillDisappearAction)?.OnWillDisappear(animated);

    public virtual void OnViewDidDisappear(bool animated) => Tell(OnViewDidDisappearAction)?.OnDidDisappear(animated);

    public virtual void Destroy() { }

    private T? Tell(Action<T>? action)
    {
        if (View is { } view)
        {
            action?.Invoke(view);
        }

        // Read again instead of returning the local: if the action unloaded the screen, the
        // caller's null check skips the screen's own method.
        return View;
    }

    private T? Instantiate(SceneObject? template, string? path)
    {
        if (template is null)
        {
            Log.Error($"Failed to load View prefab {path}");
            return null;
        }

        var instance = template.Clone(Transform);
        if (!instance.IsAlive())
        {
            Log.Error($"Failed to instantiate View prefab {path}");
            return null;
        }

        // A new screen starts hidden, and nothing in this class shows it.
        instance.SetActive(false);
        if (instance.Get<T>() is null)
        {
            Log.Error($"Failed to find View type {typeof(T).Name} in prefab {path}");
            // A template without a T leaves no stray object behind, and the lookup below then
            // returns null.
            instance.Destroy();
        }

        return instance.Get<T>();
    }
}
