namespace Glenmo.Content.Playset;

/// <summary>
/// Scenery in depth. Each layer lies in front of its parent and of all added to that parent before it, so a place is
/// described from back to front.
/// </summary>
public static class Layers
{
    public static SceneObject Layer(this SceneObject parent, string name, Vector2 at = default) =>
        parent.Child(name, at).With(new Layer());

    /// <summary>A layer that shows a drawing in which nothing moves.</summary>
    public static SceneObject Picture(this SceneObject parent, Drawing art, Vector2 at = default) =>
        parent.Layer(art.Name, at).With(new MeshRenderer { Mesh = art.Flat });

    /// <summary>A drawing made in the world's own coordinates. Its markers say where its children go.</summary>
    public static SceneObject Backdrop(this SceneObject parent, Drawing art) =>
        parent.Picture(art, new Vector2(0, PlaysetBuilder.Height));

    /// <summary>
    /// A drawing whose every part and marker is a layer. What is added to a part lies just in front of that part:
    /// <c>pot.Part("back").RestingPlace()</c> is behind the pot's front.
    /// </summary>
    public static SceneObject Fixture(this SceneObject parent, Drawing art, Vector2 at = default)
    {
        var drawn = parent.Draw(art, at);
        drawn.Tree().ForEach(part => part.Add<Layer>());
        return drawn;
    }

    /// <summary>The parts of a fixture whose names begin so, in drawing order.</summary>
    public static SceneObject[] Parts(this SceneObject drawn, string prefix) =>
        [.. drawn.Tree().Skip(1).Where(part => part.Name.StartsWith(prefix, StringComparison.Ordinal))];
}
