namespace PimoStore;

/// <summary>An object that stays for the whole run, so that plain objects can run routines on it.</summary>
public abstract class RoutineHost<THost> : Component where THost : RoutineHost<THost>, new()
{
    private static THost? s_Instance;

    public static THost? Instance => Singleton.FindOrCreate(ref s_Instance, typeof(THost).Name);

    public static void Delay(Action? action) => DelayForSeconds(0.1f, action);

    public static void DelayForSeconds(float seconds, Action? action) =>
        Instance?.CallAfter(seconds, () => action?.Invoke());
}

/// <summary>Hosts the flows, the screens' transitions and the data fetch.</summary>
public sealed class CoroutineRunner : RoutineHost<CoroutineRunner>;

/// <summary>Hosts the account's web operations and their time-outs.</summary>
public sealed class WebServiceCoroutineRunner : RoutineHost<WebServiceCoroutineRunner>;
