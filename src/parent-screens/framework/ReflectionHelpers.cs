/*
 * Lazily filters the types of the given assemblies by an attribute on the type or on one of its
 * properties; each enumeration scans the assemblies again.
 */
using System.Reflection;

namespace PimoStore;

/// <summary>Finds types by their marks. The app's own domain is <see cref="TypeRegistry.Assemblies"/>.</summary>
public static class ReflectionHelpers
{
    /// <summary>
    /// A mark on a base class does not count here.
    /// </summary>
    public static IEnumerable<Type> GetTypesWithAttribute<T>(IEnumerable<Assembly> domain) where T : Attribute =>
        TypesOf(domain).Where(type => type.IsDefined(typeof(T), inherit: false));

    /// <summary>
    /// Inherited public properties count too.
    /// </summary>
    public static IEnumerable<Type> GetTypesWithPropertyAttribute<T>(IEnumerable<Assembly> domain)
        where T : Attribute =>
        TypesOf(domain).Where(type => type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Any(property => property.IsDefined(typeof(T))));

    private static IEnumerable<Type> TypesOf(IEnumerable<Assembly> domain) =>
        domain.SelectMany(each => each.GetTypes());
}
