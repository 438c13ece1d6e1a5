/*
 * Turns each colour of a mesh into fixed-point outlines, clips those, then triangulates and paints
 * the remains into one mesh again. RegionsOf starts this path by way of Split, a
 * ColoredPolygonList carries one colour's outlines through the clipping, and its Fill and then
 * Join end it. The vertices are thus new ones at z 0, without the source's normals or UVs. The
 * early exits skip all this and hand back the mesh passed in, renamed.
 */
using Clipper2Lib;

namespace PimoPolygon.Meshes;

/// <summary>Splits, stacks and cuts flat meshes made of regions of solid colour.</summary>
public static class ColoredMeshUtil
{
    private const string DefaultName = "Mesh";

    /// <summary>
    /// A mesh for each colour, or the mesh itself if it has one colour or none. A triangle goes by its first corner.
    /// </summary>
    public static Mesh[] Split(Mesh mesh)
    {
        var data = new MeshData(mesh);
        // Null unless every vertex has a colour; the mesh itself, not a copy, is then returned.
        var groups = data.Colors?.Index().GroupBy(vertex => vertex.Item.Pack(), vertex => vertex.Index).ToArray();
        return groups is { Length: > 1 } ? [.. groups.Select(group => PartOf(data, [.. group], mesh.Name))] : [mesh];
    }

    public static Mesh? Join(IEnumerable<Mesh?> meshes, string? name = DefaultName) =>
        Named(Triangulator.CombineMeshes(meshes), name);

    public static void SetMeshColor(Mesh? mesh, Rgba color)
    {
        if (mesh is { Positions.Length: > 0 and var count })
        {
            mesh.Colors = mesh.Colors.Length == count ? mesh.Colors : new Rgba[count];
            Array.Fill(mesh.Colors, color);
        }
    }

    /// <summary>Later meshes cut away what they cover. A short list of matrices is padded with identities.</summary>
    public static Mesh? CombineColoredMeshes(
        IReadOnlyList<Mesh>? coloredMeshes, List<Matrix4x4>? matrices = null, string? name = DefaultName)
    {
        // A single mesh that comes with a matrix still takes the long way, because the matrix has
        // to be applied.
        if (coloredMeshes is null or [] || (coloredMeshes.Count == 1 && matrices is null or []))
        {
            return Named(coloredMeshes?.FirstOrDefault(), name);
        }

        matrices ??= [];
        // The padding lengthens the caller's own list. Surplus matrices are ignored, as Zip stops
        // at the shorter sequence.
        matrices.AddRange(Enumerable.Repeat(Matrix4x4.Identity, Math.Max(coloredMeshes.Count - matrices.Count, 0)));
        List<ColoredPolygonList> stack = [];
        foreach (var (mesh, matrix) in coloredMeshes.Zip(matrices))
        {
            var regions = RegionsOf(mesh, matrix);
            // The new regions join the stack only after cutting, so regions of one mesh do not cut
            // each other.
            regions.ForEach(above => stack.ForEach(below => below.Cut(above.PolygonList)));
            stack.AddRange(regions);
        }

        // Colours end up ordered by their topmost region: a stack of red, blue, red gives blue,
        // then red.
        var byColor = Enumerable.Reverse(stack).GroupBy(region => region.Color32.Pack()).Reverse();
        return Join(byColor.Select(regions => regions.Aggregate((kept, other) => kept.Absorb(other)).Fill()), name);
    }

    public static Mesh? RemoveMesh(Mesh? coloredMesh, Mesh? meshToRemove, string? name = DefaultName) =>
        RemoveMesh(coloredMesh, Matrix4x4.Identity, meshToRemove, Matrix4x4.Identity, name);

    /// <summary>Null if nothing is left.</summary>
    public static Mesh? RemoveMesh(
        Mesh? coloredMesh,
        Matrix4x4 coloredMeshMatrix,
        Mesh? meshToRemove,
        Matrix4x4 meshToRemoveMatrix,
        string? name = DefaultName)
    {
        if (!coloredMesh.IsAlive() || !meshToRemove.IsAlive())
        {
            // The matrix is not applied here.
            return Named(coloredMesh, name);
        }

        var cut = PimoClipper.CreatePolygons(meshToRemove, meshToRemoveMatrix) ?? [];
        // A region that is cut away entirely fills to null, which Join skips.
        return Join(RegionsOf(coloredMesh, coloredMeshMatrix).Select(region => region.Cut(cut).Fill()), name);
    }

    /// <summary>The outlines of each of the mesh's colours; white for a mesh without any.</summary>
    internal static List<ColoredPolygonList> RegionsOf(Mesh mesh, Matrix4x4 matrix) =>
    [
        .. Split(mesh).Select(part => new ColoredPolygonList(
            PimoClipper.CreatePolygons(part, matrix) ?? [], part.Colors.FirstOrDefault(Rgba.White))),
    ];

    private static Mesh? Named(Mesh? mesh, string? name)
    {
        // Renames the given mesh in place; a null name keeps the old one.
        mesh?.Name = name ?? mesh.Name;
        return mesh;
    }

    private static Mesh PartOf(MeshData whole, int[] vertices, string name)
    {
        var (part, color) = (new MeshData(vertices.Length, whole), whole.Colors![vertices[0]]);
        var members = vertices.ToDictionary(index => index, index => part.AddVertex(whole, index, color));
        foreach (var index in whole.Triangles.Chunk(3).Where(t => members.ContainsKey(t[0])).SelectMany(t => t))
        {
            // A corner of another colour is copied in this part's colour. With vertices red, red,
            // blue and triangle 0, 1, 2, the red part gets a third vertex, in red, and the blue
            // part keeps its vertex but no triangle.
            part.Triangles.Add(members.TryGetValue(index, out var own) ? own : part.AddVertex(whole, index, color));
        }

        return part.CreateMesh($"{name}-{color.ToHex()}");
    }

    /// <summary>The region that one colour covers.</summary>
    public sealed class ColoredPolygonList(Paths64 polygonList, Rgba color)
    {
        public Paths64 PolygonList { get; set; } = polygonList;

        public Rgba Color32 { get; set; } = color;

        internal ColoredPolygonList Cut(Paths64 polygons) => Become(PimoClipper.Remove(PolygonList, polygons));

        internal ColoredPolygonList Absorb(ColoredPolygonList other) =>
            Become(PimoClipper.Union(PolygonList, other.PolygonList));

        internal ColoredPolygonList KeepUnder(Paths64 stencil)
        {
            PimoClipper.Intersect(PolygonList, stencil, out var kept);
            return Become(kept);
        }

        /// <summary>Null once nothing is left of it.</summary>
        internal Mesh? Fill()
        {
            // Holes are contours of their own in the list, so their nesting is worked out again
            // here.
            var mesh = Triangulator.CreateMesh(PolygonList);
            SetMeshColor(mesh, Color32);
            return mesh;
        }

        /// <summary>
        /// Changes this region and returns it for chaining; the old list is replaced, not edited.
        /// </summary>
        private ColoredPolygonList Become(PolyTree64 tree)
        {
            PolygonList = PimoClipper.ToPolygonList(tree);
            return this;
        }
    }
}
