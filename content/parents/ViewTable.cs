namespace Glenmo.Content.Parents;

/// <summary>Lists the screens' templates, and fails the bake for a screen that could not be shown.</summary>
public sealed class ViewTable(Catalog catalog)
{
    private readonly StoreViewsPrefs m_Views = new();

    /// <summary>Each is listed under its view's own type, or the nearest base that is marked as a screen.</summary>
    public void Add(params SceneObject[] templates)
    {
        foreach (var template in templates)
        {
            if (template.FindAllBelow<ActivityIndicator>(includeInactive: true)
                .Exists(indicator => indicator.m_ActivateColors.Count < indicator.m_Dots.Count))
            {
                throw new InvalidDataException($"The screen {template.Name} has a dot without a colour.");
            }

            var type = ScreenType(template.Get<View>()?.GetType())
                ?? throw new InvalidDataException($"{template.Name} has no view that is marked as referenceable.");
            var guid = catalog.AddResource($"PimoStore/Views/{type.FullName}", template);
            m_Views.m_ViewReferences.Add(new ViewReference(type, guid));
        }
    }

    /// <summary>A screen without a template would block the parent screens when a flow opened it.</summary>
    public StoreViewsPrefs Finish()
    {
        TypeRegistry.Add(typeof(View).Assembly);
        m_Views.UpdateViewReferences();
        return m_Views.m_ViewReferences.FindAll(row => row.ResourceGuid is null) is [var missing, ..]
            ? throw new InvalidDataException($"The screen {missing.AssemblyQualifiedName} has no template.")
            : m_Views;
    }

    private static Type? ScreenType(Type? type) =>
        type is null || type.IsDefined(typeof(ReferenceableViewAttribute), inherit: false)
            ? type
            : ScreenType(type.BaseType);
}
