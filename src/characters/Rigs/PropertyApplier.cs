/*
 * Finds the first property above this object whose name matches the identifier, lets the subclass
 * apply it, and applies again at each change while enabled. The match is kept in m_Property until
 * it is gone; a failed search is repeated at the next read.
 */
using PimoPlix.Identifiers;
using PimoPlix.Rigs.PostProcessors;

namespace PimoPlix.Rigs;

/// <summary>Makes the nearest property of some name seen or heard, and follows it while it is enabled.</summary>
public abstract class PropertyApplier<T> : Component, IPlixCharacterFactoryPostProcessor
{
    private IPlixProperty<T>? m_Property;

    protected abstract PropertyIdentifierInfo? PropertyIdentifier { get; }

    protected IPlixProperty<T>? Property => m_Property = m_Property.OrNull() ?? FindProperty();

    public void OnAssemblyWillComplete(PlixCharacter character) => Apply();

    protected abstract void Apply();

    protected override void OnEnabled()
    {
        Apply();
        if (Property is { } property)
        {
            // Removed first, so that enabling twice leaves one subscription.
            property.TypedValueDidChange -= OnValueDidChange;
            property.TypedValueDidChange += OnValueDidChange;
        }
    }

    /// <summary>
    /// Reads the field, not Property, so that disabling never starts a search.
    /// </summary>
    protected override void OnDisabled() => m_Property?.TypedValueDidChange -= OnValueDidChange;

    protected void OnValueDidChange(IPlixProperty<T> property) => Apply();

    private IPlixProperty<T>? FindProperty() => PropertyIdentifier.OrNull() is { } wanted
        ? SceneObject.FindAllAbove<IPlixProperty<T>>().Find(property => property.PropertyName == wanted.Identifier)
        : null;
}
