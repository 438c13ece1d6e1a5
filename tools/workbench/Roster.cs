using System.Reflection;

namespace Glenmo.Workbench;

/// <summary>The journeys or measurements of a program: one class each, known by its name.</summary>
public sealed class Roster<T>(Assembly program)
{
    private readonly Dictionary<string, Type> m_Types = program.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .ToDictionary(type => type.Name, StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Names => m_Types.Keys;

    /// <summary>The names as the classes spell them; all of them if none is asked for.</summary>
    public List<string> Choose(string[] asked) => [.. asked is [] ? Names : asked.Select(name => TypeOf(name).Name)];

    public T Create(string name) => (T)Activator.CreateInstance(TypeOf(name))!;

    private Type TypeOf(string name) => m_Types.GetValueOrDefault(name.Replace("-", ""))
        ?? throw new Desktop.StartupException($"There is no \"{name}\". Choose from: {string.Join(", ", Names)}.");
}
