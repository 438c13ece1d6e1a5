namespace PimoUtils;

/// <summary>Writes changed backup files every few seconds, and whenever the app might not come back.</summary>
public sealed class AndroidStorageSaveWatcher : Component
{
    private static AndroidStorageSaveWatcher? s_Instance;

    private readonly List<AndroidStorageHandler> m_Handlers = [];

    public static AndroidStorageSaveWatcher? Instance =>
        Singleton.FindOrCreate(ref s_Instance, nameof(AndroidStorageSaveWatcher));

    internal void Watch(AndroidStorageHandler handler) => m_Handlers.Add(handler);

    protected override void OnEnabled() => StartRoutine(SaveNowAndThen());

    protected override void OnAppPaused(bool paused) => Save();

    protected override void OnAppQuit() => Save();

    private void Save() => m_Handlers.ForEach(handler => handler.SaveIfRequested());

    private IEnumerator SaveNowAndThen()
    {
        while (true)
        {
            yield return Wait.RealSeconds(AndroidStorageHandler.SaveInterval);
            Save();
        }
    }
}
