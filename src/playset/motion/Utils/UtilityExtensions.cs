using PimoMesh;
using PimoUtils;

namespace PimoPlayset.Utils;

/// <summary>The built-in shapes that a renderer can be given.</summary>
public enum PrimitiveShape
{
    Quad,
}

/// <summary>Boxes, clipping, areas and other geometry of objects and meshes.</summary>
public static class UtilityExtensions
{
    /// <summary>On which sides of a box a point lies.</summary>
    [Flags]
    public enum OutCode
    {
        Inside = 0,
        Left = 1,
        Right = 2,
        Bottom = 4,
        Top = 8,
    }

    /// <summary>The box around the renderers at and below the object; just its position when there are none.</summary>
    public static Bounds CalculateRendererBounds<T>(this SceneObject root) where T : Drawable =>
        Union(root.FindAllBelow<T>().Select(renderer => renderer.GetBounds()), root);

    public static bool IsVisible<T>(this SceneObject root) where T : Drawable =>
        root.FindAllBelow<T>().Exists(renderer => renderer.IsVisible);

    public static Bounds CalcLocalMeshBounds2D(this MeshRenderer renderer, SceneObject? relativeTo = null)
    {
        var box = renderer.Mesh.OrNull()?.Bounds ?? default;
        return box.FlattenBounds(box.Center.Z)
            .Transformed(renderer.Transform.LocalToWorld * (relativeTo ?? renderer.Transform).WorldToLocal);
    }

    /// <summary>A renderer without a mesh counts with its position in the world.</summary>
    public static Bounds CalculateLocalMeshBounds2D(this SceneObject root, SceneObject? relativeTo = null) => Union(
        root.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Mesh.IsAlive()
            ? renderer.CalcLocalMeshBounds2D(relativeTo ?? root)
            : PointAt(renderer.Transform)),
        root);

    /// <summary>The box around every frame of the animation. Where there is a mesh, it reaches to a z of 1.</summary>
    public static Bounds CalcFullBounds(this MeshAnimator animator)
    {
        var bounds = PointAt(animator.Transform);
        foreach (var mesh in animator.Animation?.Frames?.SelectMany(frame => frame.Meshes ?? []).OfType<Mesh>() ?? [])
        {
            var (min, max) = (mesh.Bounds.Min, mesh.Bounds.Max);
            Vector3[] corners = [min, max, new(min.X, max.Y, 0), new(max.X, min.Y, 0)];
            var box = Bounds.Around(Array.ConvertAll(corners, animator.Transform.TransformPoint));
            bounds = bounds.Including(box).Including(box.Center with { Z = 1 });
        }

        return bounds;
    }

    public static Bounds CalcFullBounds(this MeshAnimatorMultiplexer multiplexer) => multiplexer.Animators
        .Aggregate(PointAt(multiplexer.Transform), (bounds, animator) => bounds.Including(animator.CalcFullBounds()));

    /// <summary>What the camera sees at a depth of the world.</summary>
    public static Bounds BoundsAtZ(this Camera camera, float zPos)
    {
        var distance = zPos - camera.Transform.Position.Z;
        return Bounds.Between(
            camera.ViewportToWorldPoint(new Vector3(0, 0, distance)),
            camera.ViewportToWorldPoint(new Vector3(1, 1, distance)));
    }

    public static Bounds FlattenBounds(this Bounds box, float z) =>
        new(box.Center with { Z = z }, box.Extents with { Z = 0 });

    public static bool Intersects2D(this Bounds box, Bounds other) => box.Intersects(other.FlattenBounds(box.Center.Z));

    public static bool Contains2D(this Bounds box, Vector2 point) => box.Contains(point.WithZ(box.Center.Z));

    public static bool Contains2D(this Bounds box, Vector3 point) => box.Contains2D(point.XY);

    public static bool Contains2D(this Bounds box, Bounds other) =>
        box.Contains2D(other.Min) && box.Contains2D(other.Max);

    /// <summary>
    /// Scales, turns and moves the target to cover the source. An axis it has no size on is not scaled.
    /// </summary>
    public static void MatchBounds(this SceneObject target, SceneObject source)
    {
        var rotation = source.Rotation;
        source.Rotation = Quaternion.Identity;
        var wanted = source.CalculateRendererBounds<MeshRenderer>().Size;
        source.Rotation = rotation;

        (target.LocalScale, target.Rotation) = (Vector3.One, Quaternion.Identity);
        var size = target.CalculateRendererBounds<MeshRenderer>().Size;
        target.LocalScale = new Vector3(size.X == 0 ? 1 : wanted.X / size.X, size.Y == 0 ? 1 : wanted.Y / size.Y, 1);

        var center = target.CalculateRendererBounds<MeshRenderer>().Center;
        var shift = source.CalculateRendererBounds<MeshRenderer>().Center - center;
        var degrees = rotation.EulerAngles.Z;
        target.Rotation = Quaternion.AboutZ(degrees);
        target.Position = target.Position.RotateAroundZ(center, degrees) + shift;
    }

    /// <summary>Makes sure that the object draws something.</summary>
    public static MeshRenderer AddDefaultRenderer(this SceneObject target, PrimitiveShape shape = PrimitiveShape.Quad)
    {
        var renderer = target.GetOrAdd<MeshRenderer>();
        renderer.Mesh = renderer.Mesh.OrNull() ?? shape switch
        {
            PrimitiveShape.Quad => Mesh.Quad(),
            _ => throw new ArgumentOutOfRangeException(nameof(shape)),
        };
        return renderer;
    }

    public static void SetLayer(this SceneObject target, int layerId, bool recursive)
    {
        foreach (var each in recursive ? target.Tree() : [target])
        {
            each.RenderLayer = layerId;
        }
    }

    /// <summary>Puts the object at the parent's origin, unturned and unscaled.</summary>
    public static SceneObject AffixTo(this SceneObject transform, SceneObject? parent)
    {
        transform.SetParent(parent);
        if (transform.Parent is not null)
        {
            (transform.LocalPosition, transform.LocalScale) = (Vector3.Zero, Vector3.One);
            transform.LocalRotation = Quaternion.Identity;
        }

        return transform;
    }

    /// <summary>By name; equal names keep their order.</summary>
    public static void SortChildren(this SceneObject transform)
    {
        foreach (var (rank, child) in transform.Children.OrderBy(child => child.Name).Index().ToList())
        {
            child.SiblingIndex = rank;
        }
    }

    public static Vector3 RotateAround(this Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + rotation.Rotate(point - pivot);

    public static Vector3 RotateAroundZ(this Vector3 point, Vector3 pivot, float degrees) =>
        point.RotateAround(pivot, Quaternion.AboutZ(degrees));

    public static Vector2 RotateAroundZ(this Vector2 point, Vector2 pivot, float degrees) =>
        pivot + (point - pivot).Rotated(degrees);

    public static float TriangleArea(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;

    public static float Area(this MeshRenderer renderer) => renderer.Mesh.Area(renderer.Transform);

    public static float Area(this Mesh? mesh, SceneObject? transform) =>
        transform.IsAlive() ? AreaOf(mesh, transform.TransformPoint) : 0;

    public static float Area(this Mesh? mesh) => AreaOf(mesh, point => point);

    /// <summary>Equal once each channel is a byte.</summary>
    public static bool EqualTo(this Rgba a, Rgba b) => a.Pack() == b.Pack();

    public static bool HasFlag(OutCode flags, OutCode flag) => (flags & flag) != 0;

    public static OutCode ComputeOutCode(Vector2 point, Bounds box) =>
        (point.X < box.Min.X ? OutCode.Left : point.X > box.Max.X ? OutCode.Right : OutCode.Inside)
        | (point.Y < box.Min.Y ? OutCode.Bottom : point.Y > box.Max.Y ? OutCode.Top : OutCode.Inside);

    /// <summary>Where the line through the two points meets an edge of the box.</summary>
    public static Vector2 CalculateIntersection(this Bounds box, OutCode clipTo, Vector2 p0, Vector2 p1)
    {
        var run = p1 - p0;
        if (HasFlag(clipTo, OutCode.Top | OutCode.Bottom))
        {
            var y = HasFlag(clipTo, OutCode.Top) ? box.Max.Y : box.Min.Y;
            return new Vector2(p0.X + run.X / run.Y * (y - p0.Y), y);
        }

        if (HasFlag(clipTo, OutCode.Right | OutCode.Left))
        {
            var x = HasFlag(clipTo, OutCode.Right) ? box.Max.X : box.Min.X;
            return new Vector2(x, p0.Y + run.Y / run.X * (x - p0.X));
        }

        throw new ArgumentOutOfRangeException($"clipTo = {clipTo}");
    }

    /// <summary>Moves both ends into the box; false when the segment misses it.</summary>
    public static bool ClipSegment(this Bounds box, ref Vector2 p0, ref Vector2 p1)
    {
        // Each end needs two cuts at most. More would only chase rounding errors round a corner.
        for (var cuts = 0; cuts <= 4; cuts++)
        {
            var (code0, code1) = (ComputeOutCode(p0, box), ComputeOutCode(p1, box));
            if ((code0 | code1) == OutCode.Inside || HasFlag(code0, code1))
            {
                return (code0 | code1) == OutCode.Inside;
            }

            if (code0 != OutCode.Inside)
            {
                p0 = box.CalculateIntersection(code0, p0, p1);
            }
            else
            {
                p1 = box.CalculateIntersection(code1, p0, p1);
            }
        }

        return false;
    }

    /// <summary>Each end keeps its z, and both stay as they are when the segment misses the box.</summary>
    public static bool ClipLine2D(this Bounds box, ref Vector3 p0, ref Vector3 p1)
    {
        var (start, end) = (p0.XY, p1.XY);
        var hits = box.ClipSegment(ref start, ref end);
        (p0, p1) = hits ? (p0.WithXY(start), p1.WithXY(end)) : (p0, p1);
        return hits;
    }

    private static Bounds PointAt(SceneObject place) => new(place.Position, Vector3.Zero);

    private static Bounds Union(IEnumerable<Bounds> boxes, SceneObject fallback) =>
        boxes.DefaultIfEmpty(PointAt(fallback)).Aggregate((all, box) => all.Including(box));

    private static float AreaOf(Mesh? mesh, Func<Vector3, Vector3> place) => mesh.IsAlive()
        ? mesh.Triangles.Select(index => place(mesh.Positions[index])).Chunk(3).Sum(v => TriangleArea(v[0], v[1], v[2]))
        : 0;
}
