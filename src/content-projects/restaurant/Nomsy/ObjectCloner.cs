namespace Nomsy;

/// <summary>An aid for authors: lays out copies of an object in a row beside it.</summary>
public sealed class ObjectCloner : Component
{
    [Stored] internal SceneObject? m_Source;
    [Stored] internal int m_Count = 10;
    [Stored] internal float m_Spacing = 1;

    public SceneObject? Source => m_Source.OrNull();

    public int Count => m_Count;

    public float Spacing => m_Spacing;

    /// <summary>At once in a template, which no step will ever clear up.</summary>
    public static void Destroy(SceneObject child)
    {
        if (child.IsTemplate)
        {
            child.DestroyNow();
        }
        else
        {
            child.Destroy();
        }
    }

    public void RecreateClones()
    {
        CleanupClones();
        CreateClones();
    }

    public void CleanupClones()
    {
        foreach (var child in Source?.Parent?.Children.Reverse() ?? [])
        {
            if (child != Source && child.Name.StartsWith(Source!.Name, StringComparison.Ordinal))
            {
                Destroy(child);
            }
        }
    }

    public void CreateClones()
    {
        for (var i = 1; i <= m_Count && Source is { Parent: { } parent } source; i++)
        {
            var clone = source.Clone(parent);
            clone.Position = source.Position + Vector3.UnitX * m_Spacing * i;
            clone.Name = $"{source.Name} {i:#}";
        }
    }
}
