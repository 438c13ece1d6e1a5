/*
 * Creates coordinators by type, and view loaders by type, reference or guid. Register puts a
 * subclass in place of a flow, and CreateCoordinator then builds it when the base type is asked
 * for. The loader overloads end in the one that takes a reference, which adds the shared root.
 */
using PimoCore.Resources;

namespace PimoStore;

/// <summary>Makes flows and screen loaders.</summary>
public interface IStoreFactory
{
    /// <summary>From now on, asking for the base flow gives the implementation.</summary>
    /// <exception cref="ArgumentException">The implementation cannot be instantiated.</exception>
    void Register<TBase, TImplementation>() where TImplementation : TBase;

    T CreateCoordinator<T>(string? context = null) where T : Coordinator;

    ViewLoader<T> CreateViewLoader<T>() where T : View;

    ViewLoader<T> CreateViewLoader<T>(ResourceReference? resourceReference) where T : View;

    ViewLoader<T> CreateViewLoader<T>(string? viewGuid) where T : View;
}

/// <inheritdoc/>
public sealed class StoreFactory(SceneObject? rootTransform) : IStoreFactory
{
    private Dictionary<Type, Type> Dict { get; } = [];

    /// <summary>
    /// A second registration for the same base replaces the first. IsAbstract is also true of
    /// interfaces, and the throw comes before the assignment, so a refused type leaves the earlier
    /// entry in place.
    /// </summary>
    public void Register<TBase, TImplementation>() where TImplementation : TBase =>
        Dict[typeof(TBase)] = typeof(TImplementation).IsAbstract
            ? throw new ArgumentException(
                "[PimoStore] StoreFactory : cannot register interface or abstract types as factory.")
            : typeof(TImplementation);

    public T CreateCoordinator<T>(string? context = null) where T : Coordinator
    {
        // A type without an entry stands for itself. The lookup is a single step: with A mapped to
        // B and B to C, asking for A gives B.
        var coordinator = (T)Activator.CreateInstance(Dict.GetValueOrDefault(typeof(T), typeof(T)))!;
        coordinator.Context = string.IsNullOrEmpty(context) ? "Unknown" : context;
        return coordinator;
    }

    public ViewLoader<T> CreateViewLoader<T>() where T : View =>
        CreateViewLoader<T>(StorePrefs.Instance.Views.GetViewPrefabForType(typeof(T)));

    public ViewLoader<T> CreateViewLoader<T>(ResourceReference? resourceReference) where T : View =>
        new(resourceReference, rootTransform);

    /// <summary>
    /// An empty guid, or one that the resource map lacks, gives a loader with a null reference.
    /// </summary>
    public ViewLoader<T> CreateViewLoader<T>(string? viewGuid) where T : View => CreateViewLoader<T>(
        !string.IsNullOrEmpty(viewGuid) && ResourceMap.Contains(viewGuid)
            ? new ResourceReference { Guid = viewGuid }
            : null);
}
