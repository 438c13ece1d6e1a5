namespace Glenmo.Content.Kit;

/// <summary>
/// An SVG file, or a named part of one, in world units with y up. A part is drawn first with its own mesh, then with
/// its children in order.
/// </summary>
/// <param name="Source">The file, for error messages.</param>
/// <param name="Position">Its pivot, from its parent's. Turns and scales of the SVG are already in the meshes.</param>
/// <param name="Mesh">The shapes before its first child; null for a marker or a bare group.</param>
public sealed record Drawing(
    string Source, string Name, Vector2 Position, Mesh? Mesh, IReadOnlyList<Drawing> Children, bool IsHidden = false)
{
    private Mesh? m_Flat;

    // A changed copy must not inherit the flattened mesh.
    private Drawing(Drawing original) =>
        (Source, Name, Position, Mesh, Children, IsHidden) =
        (original.Source, original.Name, original.Position, original.Mesh, original.Children, original.IsHidden);

    /// <summary>
    /// All that shows at first as one mesh around this part's pivot, even if the part itself is hidden.
    /// </summary>
    public Mesh Flat => m_Flat ??= Mesh is not null && Children.All(child => child.IsBlank) ? Mesh : Flatten();

    /// <summary>Of <see cref="Flat"/>.</summary>
    public Rect Bounds => Rect.Between(Flat.Bounds.Min.XY, Flat.Bounds.Max.XY);

    /// <summary>All parts below, in drawing order.</summary>
    public IEnumerable<Drawing> Parts => Children.SelectMany(child => child.Parts.Prepend(child));

    /// <summary>Its opaque colours, the one that covers most first.</summary>
    public IEnumerable<Rgba> Colors => Flat.Triangles.Chunk(3)
        .GroupBy(corners => Flat.Colors[corners[0]], corners => Meshes.Area(Flat, corners))
        .Where(areas => areas.Key.A == 1)
        .OrderByDescending(areas => areas.Sum())
        .Select(areas => areas.Key);

    private bool IsBlank => IsHidden || (Mesh is null && Children.All(child => child.IsBlank));

    /// <summary>A part at any depth; a wrong name fails the bake.</summary>
    public Drawing this[string name] =>
        Find(name) ?? throw new InvalidDataException($"content/art/{Source}.svg has no part \"{name}\".");

    public Drawing? Find(string name) => Parts.FirstOrDefault(part => part.Name == name);

    /// <summary>Where a part or marker at any depth lies, from this drawing's origin.</summary>
    public Vector2 PointOf(string name)
    {
        var target = this[name];
        var next =
            Children.First(child => child.Parts.Prepend(child).Contains(target, ReferenceEqualityComparer.Instance));
        return next.Position + (ReferenceEquals(next, target) ? Vector2.Zero : next.PointOf(name));
    }

    /// <summary>The places of all parts whose names begin so, in document order.</summary>
    public Vector2[] PointsOf(string prefix) =>
        [.. Parts.Where(part => part.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(p => PointOf(p.Name))];

    public Drawing Without(params string[] names) => this with
    {
        Children = [.. Children.Where(child => !names.Contains(child.Name)).Select(child => child.Without(names))],
    };

    /// <summary>The same parts with every mesh replaced: <c>art.Map(mesh => mesh.Subdivided(0.2f))</c>.</summary>
    public Drawing Map(Func<Mesh, Mesh> change) => this with
    {
        Mesh = Mesh is null ? null : change(Mesh),
        Children = [.. Children.Select(child => child.Map(change))],
    };

    private Mesh Flatten()
    {
        var flat = Mesh.Combine(Shown(Vector2.Zero));
        flat.Name = Name;
        return flat;
    }

    private IEnumerable<(Mesh, Matrix4x4)> Shown(Vector2 at)
    {
        var below = Children.Where(child => !child.IsHidden).SelectMany(child => child.Shown(at + child.Position));
        return Mesh is null ? below : below.Prepend((Mesh, Matrix4x4.CreateTranslation(at.WithZ(0))));
    }
}
