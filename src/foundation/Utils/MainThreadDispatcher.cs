namespace PimoUtils;

/// <summary>
/// Takes work from any thread and runs it in the next step. The bootstrap scene holds the one that is used.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly Queue<Action> s_ExecutionQueue = [];
    private static MainThreadDispatcher? s_Instance;

    public static bool Exists => s_Instance.IsAlive();

    public static MainThreadDispatcher Instance => s_Instance.OrNull() ?? throw new InvalidOperationException(
        "No MainThreadDispatcher object is present. Its template must be added to the scene.");

    public void Enqueue(IEnumerator routine)
    {
        lock (s_ExecutionQueue)
        {
            s_ExecutionQueue.Enqueue(() => StartRoutine(routine));
        }
    }

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    protected override void OnCreated()
    {
        if (!Exists)
        {
            s_Instance = this;

            // Whatever lies below a scene's controller goes when that scene is left.
            SceneObject.SetParent(null);
            SceneObject.KeepAcrossScenes();
        }
    }

    protected override void OnUpdate()
    {
        lock (s_ExecutionQueue)
        {
            while (s_ExecutionQueue.TryDequeue(out var action))
            {
                action();
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (s_Instance == this)
        {
            s_Instance = null;
        }
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
