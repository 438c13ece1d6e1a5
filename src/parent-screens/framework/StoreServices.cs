/*
 * Keeps one service per type in a static dictionary; the type argument given to Register is the
 * key that Get has to repeat.
 */
namespace PimoStore;

/// <summary>The services of the parent screens, by interface. Misuse is logged, never thrown.</summary>
public static class StoreServices
{
    private static Dictionary<Type, object?> Services => field ??= [];

    public static void Register<T>(T? service) where T : class
    {
        // The first registration wins and a later one is dropped. A null service takes the place
        // too.
        if (!Services.TryAdd(typeof(T), service))
        {
            Log.Warning(
                $"StoreService : a service was already registed for this type. ({typeof(T).Name})", StoreContext.Store);
        }
    }

    public static T? Get<T>() where T : class
    {
        if (!Services.TryGetValue(typeof(T), out var service))
        {
            Log.Warning($"StoreService {typeof(T).Name} not available. (ex = not registered)", StoreContext.Store);
        }

        return (T?)service;
    }
}
