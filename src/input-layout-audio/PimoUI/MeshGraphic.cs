/*
 * Turns a mesh into canvas triangles and tells the layout how much room the mesh would like. When
 * a picture is asked for and nothing is cached, the scale is found from the rectangle and the
 * mesh's bounds, then the offset from the scaled bounds, and the finished vertices and indices are
 * kept in two pooled lists. Later pictures reuse those lists until a changed setting or
 * RebuildMesh empties them. The layout wishes come from the mesh's size, the pixels per unit and
 * the scale mode, not from the rectangle.
 */
using Glenmo.Engine.UI;

namespace PimoUI;

public enum MeshGraphicScaleMode
{
    None,
    AspectFill,
    AspectFit,
    Fill,
    FillHorizontal,
    FillVertical,
}

public enum MeshGraphicAlignMode
{
    /// <summary>The mesh's origin lies at the rectangle's centre.</summary>
    None,
    /// <summary>
    /// From here the order is part of the logic: row by row from the top, three to a row, since
    /// GetOffset computes row and column from the number.
    /// </summary>
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum MeshGraphicColorMode
{
    /// <summary>A silhouette in the graphic's colour.</summary>
    Color,
    VertexColor,
}

/// <summary>
/// Draws a mesh on a canvas, scaled and aligned into its rectangle. The result is kept: whoever resizes or recolours
/// it after its first picture calls <see cref="RebuildMesh"/>.
/// </summary>
public sealed class MeshGraphic : Graphic, ILayoutElement
{
    [Stored] internal Mesh? m_Mesh;
    [Stored] internal int m_PixelsPerUnit = 100;
    [Stored] internal MeshGraphicColorMode m_ColorMode = MeshGraphicColorMode.VertexColor;
    [Stored] internal MeshGraphicAlignMode m_AlignMode = MeshGraphicAlignMode.MiddleCenter;
    [Stored] internal MeshGraphicScaleMode m_ScaleMode = MeshGraphicScaleMode.AspectFit;

    private List<int>? m_CachedIndices;
    private List<CanvasVertex>? m_CachedVertices;

    public Mesh? Mesh { get => m_Mesh; set => Change(ref m_Mesh, value); }

    /// <summary>The scale along each axis that is not fitted to the rectangle.</summary>
    public int PixelsPerUnit { get => m_PixelsPerUnit; set => Change(ref m_PixelsPerUnit, value); }

    public MeshGraphicColorMode ColorMode { get => m_ColorMode; set => Change(ref m_ColorMode, value); }

    public MeshGraphicAlignMode AlignMode { get => m_AlignMode; set => Change(ref m_AlignMode, value); }

    public MeshGraphicScaleMode ScaleMode { get => m_ScaleMode; set => Change(ref m_ScaleMode, value); }

    /// <summary>
    /// Empty counts as not built, so a mesh without vertices or triangles is gone through again for
    /// each picture.
    /// </summary>
    public bool HasValidCache => m_CachedVertices is [_, ..] && m_CachedIndices is [_, ..];

    public float minWidth { get; private set; }

    public float preferredWidth { get; private set; }

    public float flexibleWidth { get; private set; }

    public float minHeight { get; private set; }

    public float preferredHeight { get; private set; }

    public float flexibleHeight { get; private set; }

    public int layoutPriority => 0;

    int ILayoutElement.LayoutPriority => layoutPriority;

    private Vector2 MeshSize => Mesh.OrNull()?.Bounds.Size.XY ?? default;

    private Vector2 NaturalSize => MeshSize * PixelsPerUnit;

    /// <summary>Drops what was kept, so that the next building of its triangles starts from the mesh.</summary>
    public void RebuildMesh()
    {
        m_CachedVertices?.Clear();
        m_CachedIndices?.Clear();
    }

    public void CalculateLayoutInputHorizontal() =>
        (minWidth, preferredWidth, flexibleWidth) = WishFor(Axis.Horizontal);

    public void CalculateLayoutInputVertical() => (minHeight, preferredHeight, flexibleHeight) = WishFor(Axis.Vertical);

    public SizeWish Measure(Axis axis)
    {
        CalculateLayoutInputHorizontal();
        CalculateLayoutInputVertical();
        return WishFor(axis);
    }

    public void ResizeRectTransformToBounds()
    {
        Log.Info($"Resizing RectTransform to Bounds for {Name}");
        // Without a mesh NaturalSize is zero, which would collapse the rectangle.
        if (Mesh.IsAlive())
        {
            RectTransform.SizeDelta = NaturalSize;
        }
    }

    public Vector2 GetScale(Bounds meshBounds)
    {
        // The lower limit keeps a flat mesh from dividing by zero. For a rectangle of 200 by 100
        // and a mesh of 4 by 1, fill is (50, 100): AspectFit takes 50 and draws 200 by 50,
        // AspectFill takes 100 and draws 400 by 100.
        var fill = RectTransform.Size / Vector2.Max(meshBounds.Size.XY, new Vector2(1e-6f));
        return ScaleMode switch
        {
            MeshGraphicScaleMode.None => new Vector2(PixelsPerUnit),
            MeshGraphicScaleMode.AspectFill => new Vector2(MathF.Max(fill.X, fill.Y)),
            MeshGraphicScaleMode.AspectFit => new Vector2(MathF.Min(fill.X, fill.Y)),
            MeshGraphicScaleMode.Fill => fill,
            MeshGraphicScaleMode.FillHorizontal => fill with { Y = PixelsPerUnit },
            MeshGraphicScaleMode.FillVertical => fill with { X = PixelsPerUnit },
            _ => Vector2.One,
        };
    }

    /// <summary>What to add to the scaled vertices, given their bounds.</summary>
    public Vector2 GetOffset(Bounds bounds)
    {
        var rect = RectTransform.Rect;
        if (AlignMode == MeshGraphicAlignMode.None)
        {
            return rect.Center;
        }

        // UpperRight is 3, so 2 divided by 3 gives row 0 and column 2, hence the factors (1, 1):
        // right and up by half the free space. A mesh larger than the rectangle makes that space
        // negative, and the chosen edges still meet. An undefined value counts as the middle.
        var (row, column) = Enum.IsDefined(AlignMode) ? Math.DivRem((int)AlignMode - 1, 3) : (1, 1);
        return rect.Center - bounds.Center.XY + new Vector2(column - 1, 1 - row) * (rect.Size - bounds.Size.XY) / 2;
    }

    /// <summary>A vertex that the mesh has no colour for is white.</summary>
    public void FillVertices(List<CanvasVertex> list, Vector2 scale, Vector2 offset)
    {
        list.Clear();
        for (var i = 0; i < Mesh?.Positions.Length; i++)
        {
            var own = i < Mesh.Colors.Length ? Mesh.Colors[i] : Rgba.White;
            list.Add(new CanvasVertex(
                Mesh.Positions[i].XY * scale + offset,
                ColorMode == MeshGraphicColorMode.VertexColor ? own : Color,
                i < Mesh.UVs.Length ? Mesh.UVs[i] : default));
        }
    }

    public void FillIndices(List<int> list)
    {
        list.Clear();
        // The indices count positions in the mesh, so they fit only a vertex list that
        // FillVertices made from the same mesh.
        list.AddRange(Mesh?.Triangles ?? []);
    }

    protected override void OnPopulateMesh(VertexBuilder builder)
    {
        builder.Clear();
        if (!Mesh.IsAlive())
        {
            return;
        }

        m_CachedVertices ??= ListPool<CanvasVertex>.Get();
        m_CachedIndices ??= ListPool<int>.Get();
        if (!HasValidCache)
        {
            var (bounds, scale) = (Mesh.Bounds, GetScale(Mesh.Bounds));
            // Alignment compares with the rectangle, so it needs the bounds after scaling; depth
            // is flattened away.
            var scaled = new Bounds(bounds.Center * scale.WithZ(0), bounds.Extents * scale.WithZ(0));
            FillVertices(m_CachedVertices, scale, GetOffset(scaled));
            FillIndices(m_CachedIndices);
        }

        builder.AddIndexed(m_CachedVertices, m_CachedIndices);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RebuildMesh();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The pool may lend the lists to another graphic next, so the references are dropped as
        // they go back.
        if (m_CachedVertices is not null && m_CachedIndices is not null)
        {
            ListPool<CanvasVertex>.Put(m_CachedVertices);
            ListPool<int>.Put(m_CachedIndices);
            (m_CachedVertices, m_CachedIndices) = (null, null);
        }
    }

    /// <summary>A mesh that has a size along the axis wants that size at its pixels per unit, whatever they are.
    /// </summary>
    private SizeWish WishFor(Axis axis)
    {
        var preferred = MeshSize[(int)axis] > 0 ? NaturalSize[(int)axis] : -1;
        // Only without scaling is the natural size a minimum as well. A mesh 2.5 wide at 100
        // pixels per unit wishes for 250; one with no extent gives -1.
        return new SizeWish(ScaleMode == MeshGraphicScaleMode.None ? preferred : -1, preferred, Flexible: 1);
    }

    private void Change<T>(ref T setting, T value)
    {
        // Settings that shape the triangles have to be set through here, or the old ones would be
        // drawn again.
        if (Restyle(ref setting, value))
        {
            RebuildMesh();
        }
    }
}
