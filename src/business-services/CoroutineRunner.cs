/*
 * Runs an action after a delay on one shared component, which is made on first use and hangs
 * itself under the controller's object if there is one.
 */
namespace PimoBiz;

/// <summary>Hosts routines that must go on while their own object is inactive.</summary>
public sealed class CoroutineRunner : Component
{
    private static CoroutineRunner? s_Instance;

    public static CoroutineRunner? Instance => Singleton.FindOrCreate(ref s_Instance, nameof(CoroutineRunner));

    public static void Delay(Action? action) => DelayForSeconds(0.1f, action);

    /// <summary>
    /// Without an instance the action is dropped.
    /// </summary>
    public static void DelayForSeconds(float seconds, Action? action) =>
        Instance?.CallAfter(seconds, () => action?.Invoke());

    protected override void OnCreated()
    {
        if (Controller.Instance is { } controller)
        {
            SceneObject.SetParent(controller.SceneObject);
        }
    }
}
