/*
 * Reflects on a component type to learn which step and visibility hooks it overrides and which
 * companions it requires, and caches the answer per type. Component.Settle picks the world's lists
 * by these flags, and SceneObject.Add reads the companions.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Glenmo.Engine;

internal enum Hook
{
    Created,
    Enabled,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disabled,
    Destroyed,
    BecameVisible,
    BecameInvisible,
    ParentChanged,
    ChildrenChanged,
    Pause,
    Resume,
    Quit,
}

/// <summary>What a component type asks of the engine, so that a step visits only those with work to do.</summary>
internal sealed class ComponentKind(Type type)
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> s_Known = [];

    public bool Updates { get; } = Overrides(type, "OnUpdate");

    public bool LateUpdates { get; } = Overrides(type, "OnLateUpdate");

    public bool FixedUpdates { get; } = Overrides(type, "OnFixedUpdate");

    public bool Watches { get; } = Overrides(type, "OnBecameVisible") || Overrides(type, "OnBecameInvisible");

    public Type[] Companions { get; } = [.. type.GetCustomAttributes<RequiresAttribute>().Select(a => a.Companion)];

    public static ComponentKind Of(Type type) => s_Known.GetOrAdd(type, static type => new ComponentKind(type));

    /// <summary>
    /// The lookup finds the most derived version, so Component as declaring type means nobody
    /// overrode it. A name that matches no method gives null and reads as overridden, so these
    /// strings must match Component's hooks.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
