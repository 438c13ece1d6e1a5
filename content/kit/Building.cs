namespace Glenmo.Content.Kit;

/// <summary>The small words that scenes are described with.</summary>
public static class Building
{
    public static SceneObject Child(this SceneObject parent, string name, Vector2 at = default, bool active = true) =>
        new(name, parent, active) { LocalPosition = at.WithZ(0) };

    /// <summary>Adds a component and returns the object, for adding more.</summary>
    public static SceneObject With(this SceneObject place, params Component[] components)
    {
        Array.ForEach(components, component => place.Add(component));
        return place;
    }

    /// <summary>A new child that shows one mesh.</summary>
    public static MeshRenderer Draw(
        this SceneObject parent, Mesh mesh, Vector2 at = default, Material? material = null) =>
        parent.Child(mesh.Name, at).Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });

    /// <summary>
    /// A new child with an object for every part and marker of the drawing, hidden parts inactive. It lies at the
    /// drawing's own position unless told otherwise.
    /// </summary>
    public static SceneObject Draw(this SceneObject parent, Drawing art, Vector2? at = null, Material? material = null)
    {
        var place = parent.Child(art.Name, at ?? art.Position, active: !art.IsHidden);
        if (art.Mesh is not null)
        {
            place.Add(new MeshRenderer { Mesh = art.Mesh, SharedMaterial = material });
        }

        foreach (var part in art.Children)
        {
            place.Draw(part, material: material);
        }

        return place;
    }

    /// <summary>The descendant of this name, at any depth; a wrong name fails the bake.</summary>
    public static SceneObject Part(this SceneObject drawn, string name) =>
        drawn.Tree().Skip(1).FirstOrDefault(part => part.Name == name)
        ?? throw new InvalidDataException($"\"{drawn.Path}\" has no part \"{name}\".");

    /// <summary>Every descendant of each of these names, at any depth; a name that none has fails the bake.</summary>
    public static List<SceneObject> PartsNamed(this SceneObject drawn, params string[] names)
    {
        var parts = drawn.Tree().Skip(1).Where(part => names.Contains(part.Name)).ToList();
        return names.FirstOrDefault(name => parts.All(part => part.Name != name)) is { } missing
            ? throw new InvalidDataException($"\"{drawn.Path}\" has no part \"{missing}\".")
            : parts;
    }

    /// <summary>Puts a whole tree on one render layer.</summary>
    public static SceneObject OnRenderLayer(this SceneObject root, int layer)
    {
        root.Tree().ForEach(each => each.RenderLayer = layer);
        return root;
    }
}
