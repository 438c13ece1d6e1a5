namespace PimoPlix.Rigs;

/// <summary>A component that takes its value from a record's property map.</summary>
public interface IPlixProperty
{
    event Action<IPlixProperty>? ValueDidChange;

    /// <summary>Its key in the map; null if it has none yet.</summary>
    string? PropertyName { get; }

    /// <summary>The value as a record holds it.</summary>
    string? PropertyValue { get; }

    /// <summary>Adopts the map's entry, if there is one, and calls back exactly once, now or later.</summary>
    void ApplyProperties(IReadOnlyDictionary<string, string?>? properties, Action<IPlixProperty>? onApplyCompleted);
}

/// <summary>A property whose text stands for an asset.</summary>
public interface IPlixProperty<T> : IPlixProperty
{
    /// <summary>Follows <see cref="IPlixProperty.ValueDidChange"/>.</summary>
    event Action<IPlixProperty<T>>? TypedValueDidChange;

    T? TypedValue { get; }
}

/// <summary>A property read from a part's map.</summary>
public interface IPlixPartProperty : IPlixProperty;

/// <inheritdoc cref="IPlixPartProperty"/>
public interface IPlixPartProperty<T> : IPlixProperty<T>, IPlixPartProperty;

/// <summary>A property read from the whole character's map.</summary>
public interface IPlixCharacterProperty : IPlixProperty;

/// <inheritdoc cref="IPlixCharacterProperty"/>
public interface IPlixCharacterProperty<T> : IPlixProperty<T>, IPlixCharacterProperty;
