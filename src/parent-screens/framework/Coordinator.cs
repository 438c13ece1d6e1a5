namespace PimoStore;

/// <summary>
/// A flow of the parent screens. Its routine opens a screen and ends; the screen's actions carry the flow on, and the
/// flow reports its outcome through actions that its creator sets.
/// </summary>
public abstract class Coordinator
{
    protected Coordinator() => Coroutine = RunImpl();

    public ICoordinatorRunner CoordinatorRunner => field ??= StoreServices.Get<ICoordinatorRunner>()!;

    public IStoreModel StoreModel => field ??= StoreServices.Get<IStoreModel>()!;

    public IStoreFactory StoreFactory => field ??= StoreServices.Get<IStoreFactory>()!;

    /// <summary>For analytics: the screen or feature that started the flow.</summary>
    public string? Context { get; set; }

    public IEnumerator Coroutine { get; }

    /// <summary>Called by the constructor, so it must be an iterator: none of it may run yet.</summary>
    protected abstract IEnumerator RunImpl();

    /// <summary>A loader that hands its screen over, to be given actions and data, before it is shown.</summary>
    protected ViewLoader<T> CreateLoader<T>(Action<T>? didLoad = null) where T : View
    {
        var loader = StoreFactory.CreateViewLoader<T>();
        loader.OnViewDidLoadAction = didLoad;
        return loader;
    }

    /// <summary>Replaces the top screen.</summary>
    protected void Open<T>(Action<T>? didLoad = null) where T : View =>
        CoordinatorRunner.OpenView(CreateLoader(didLoad), animated: true, keepPrevious: false);

    /// <summary>
    /// Hands a page to the browser and goes on. Where there is no page, for want of a host, or no browser takes it,
    /// a screen says which first; where the system's opener says so only later, the flow waits for its word. A private
    /// page's address carries a code for the family alone.
    /// </summary>
    protected void OpenPage(string? url, Action? then, bool isPrivate = false)
    {
        if (url is not [_, ..])
        {
            Open<ErrorNotSetUpView>(view => view.CloseAction = then);
            return;
        }

        var answer = isPrivate ? Device.Current.OpenPrivateUrl(url) : Device.Current.OpenUrl(url);
        if (answer.IsTaken is { } isTaken)
        {
            GoOn(isTaken);
        }
        else
        {
            CoordinatorRunner.RunNext(Heard());
        }

        IEnumerator Heard()
        {
            yield return answer;
            GoOn(answer.IsTaken == true);
        }

        void GoOn(bool isTaken)
        {
            if (isTaken)
            {
                then?.Invoke();
            }
            else
            {
                Open<ErrorNoBrowserView>(view => view.CloseAction = then);
            }
        }
    }

    /// <summary>Puts a screen, if there is one, in place of the top one, and ends when it is shown.</summary>
    protected IEnumerator Show(IViewLoader? loader, bool keepPrevious = false)
    {
        if (loader is not null)
        {
            yield return CoordinatorRunner.OpenViewAsCoroutine(loader, animated: true, keepPrevious);
        }
    }

    protected T Create<T>(string? context, Action<T> prepare) where T : Coordinator
    {
        var flow = StoreFactory.CreateCoordinator<T>(context);
        prepare(flow);
        return flow;
    }

    /// <summary>Goes on with another flow, once that has been given its actions.</summary>
    protected void Run<T>(string? context, Action<T> prepare) where T : Coordinator =>
        CoordinatorRunner.RunNext(Create(context, prepare));
}
