/*
 * Samples a cubic Bezier curve and builds a ribbon mesh from it, with two vertices per sample.
 * RebuildMesh allocates everything and creates a child object to show the mesh; ManualUpdate then
 * refreshes the same arrays in place, every frame in Continuous mode. Both go from curve samples
 * to vertices to colours to mesh, and that order matters because each step reads the one before.
 * Queries such as PointAt and the path enumerators compute from the control objects' present
 * positions and need no mesh.
 */
using PimoUtils;

namespace PimoPlayset.Bezier;

/// <summary>Draws a flat tube along the cubic curve through four objects. Points are in its own space.</summary>
public class BezierRenderer : Component
{
    [Stored] internal UpdateMode m_UpdateMode = UpdateMode.Continuous;
    [Stored] internal float m_ConstantThickness = 0.25f;
    [Stored] internal Vector2 m_LinearThickness = new(0.1f, 0.2f);
    [Stored] internal KeyCurve m_ThicknessCurve = KeyCurve.Linear(0, 0.1f, 1, 0.2f);
    [Stored] internal Rgba m_ConstantColour = new(1, 0, 0);
    [Stored] internal ColorRamp m_ColourGradient = new();
    private Vector3[]? m_CurvePoints;
    private Vector3[]? m_CurveTangents;

    public enum UpdateMode
    {
        /// <summary>Answers queries and draws nothing.</summary>
        Manual,

        /// <summary>Builds its mesh at the start; after that it changes on <see cref="ManualUpdate"/>.</summary>
        Once,
        Continuous,
    }

    public enum ThicknessMode
    {
        Constant,
        Linear,

        /// <summary>The curve gives half the width, where the other two give all of it.</summary>
        Curve,
    }

    public enum ColourMode
    {
        None,
        Constant,
        Gradient,
    }

    /// <summary>
    /// The sample arrays take this size when they are first used, and the mesh arrays when the mesh
    /// is built. After changing it, call RebuildMesh so that they all agree again.
    /// </summary>
    [Stored] public int SampleCount { get; set; } = 24;

    [Stored] public virtual SceneObject? StartPoint { get; set; }

    [Stored] public virtual SceneObject? StartControl { get; set; }

    [Stored] public virtual SceneObject? EndControl { get; set; }

    [Stored] public virtual SceneObject? EndPoint { get; set; }

    [Stored] public ThicknessMode Thickness { get; set; }

    [Stored] public ColourMode Colour { get; set; } = ColourMode.Constant;

    /// <summary>Colours are written on every update, not only when the mesh is built.</summary>
    [Stored] public bool ColourIsDynamic { get; set; }

    [Stored] public Material? SharedMaterial { get; set; }

    public float ConstantThickness => m_ConstantThickness;

    public Vector2 LinearThickness => m_LinearThickness;

    public KeyCurve ThicknessCurve => m_ThicknessCurve;

    public Rgba ConstantColour => m_ConstantColour;

    public ColorRamp ColourGradient => m_ColourGradient;

    /// <summary>
    /// Allocated on first access and filled by UpdateCurveData; before that it holds zero vectors.
    /// </summary>
    public Vector3[] CurvePoints => m_CurvePoints ??= new Vector3[SampleCount];

    public Vector3[] CurveTangents => m_CurveTangents ??= new Vector3[SampleCount];

    public Mesh? Mesh { get; set; }

    public Vector3[]? MeshVertices { get; set; }

    public Rgba[]? MeshColours { get; set; }

    public SceneObject? MeshObject { get; set; }

    public MeshRenderer? MeshRenderer { get; set; }

    /// <summary>
    /// Sample i owns vertices 2i and 2i + 1, one on each edge, so 24 samples give 48 vertices.
    /// </summary>
    public virtual int VertexCount => 2 * SampleCount;

    /// <summary>
    /// At least two samples are needed, because ProgressAt divides by the count less one.
    /// </summary>
    public virtual bool IsCurveInputValid =>
        SampleCount > 1 && StartPoint.IsAlive() && StartControl.IsAlive() && EndControl.IsAlive() && EndPoint.IsAlive();

    private (Vector3, Vector3, Vector3, Vector3) ControlPoints =>
        (Local(StartPoint), Local(StartControl), Local(EndControl), Local(EndPoint));

    /// <summary>
    /// Like the tests that follow, true when the tube's present mode makes no use of the setting in
    /// question.
    /// </summary>
    public static bool DisableConstantThickness(BezierRenderer tube) => tube.Thickness != ThicknessMode.Constant;

    public static bool DisableLinearThickness(BezierRenderer tube) => tube.Thickness != ThicknessMode.Linear;

    public static bool DisableCurveThickness(BezierRenderer tube) => tube.Thickness != ThicknessMode.Curve;

    public static bool DisableConstantColour(BezierRenderer tube) => tube.Colour != ColourMode.Constant;

    public static bool DisableGradientColour(BezierRenderer tube) => tube.Colour != ColourMode.Gradient;

    public static bool DisableColourIsDynamic(BezierRenderer tube) => tube.Colour == ColourMode.None;

    /// <summary>
    /// Computed afresh from the control objects, not from the stored samples. The value of t is
    /// passed on as given, with no clamping here.
    /// </summary>
    public virtual Vector3 PointAt(float t)
    {
        var (p0, p1, p2, p3) = ControlPoints;
        return MathUtil.Bezier(p0, p1, p2, p3, t);
    }

    /// <summary>Not normalised.</summary>
    public virtual Vector3 TangentAt(float t)
    {
        var (p0, p1, p2, p3) = ControlPoints;
        return MathUtil.BezierTangent(p0, p1, p2, p3, t);
    }

    public virtual PathEnumerator GetPointsEnumerator() => GetPointsEnumerator(SampleCount);

    public virtual PathEnumerator GetPointsEnumerator(int count) => GetPointsEnumerator(count, new Vector2(0, 1));

    public virtual PathEnumerator GetPointsEnumerator(int count, Vector2 range) => new(this, count, range);

    public SceneObject AddControlPoint(string name, Vector3 offset) => new(name, Transform) { LocalPosition = offset };

    /// <summary>Makes an arch of whichever points are missing.</summary>
    public void MenuAddControlPoints()
    {
        // With all four defaults the arch is symmetric and peaks at t = 0.5, at (0, 0.75, 0): the
        // controls' height of 1 counts with a weight of 3/8 each.
        StartPoint = StartPoint.OrNull() ?? AddControlPoint("Start", new Vector3(-2, 0, 0));
        StartControl = StartControl.OrNull() ?? AddControlPoint("Start Control", new Vector3(-1, 1, 0));
        EndControl = EndControl.OrNull() ?? AddControlPoint("End Control", new Vector3(1, 1, 0));
        EndPoint = EndPoint.OrNull() ?? AddControlPoint("End", new Vector3(2, 0, 0));
    }

    /// <summary>There is nothing to set: a tube without a material is drawn plainly.</summary>
    public static void MenuSetDefaultMaterial() { }

    /// <summary>
    /// Needs all four points and at least two samples; it does not test IsCurveInputValid first, as
    /// ManualUpdate does.
    /// </summary>
    public virtual void RebuildMesh()
    {
        // The old mesh and its object go first, or each rebuild would leave another ribbon in the
        // scene.
        Mesh.OrNull()?.Destroy();
        MeshObject.OrNull()?.Destroy();
        (m_CurvePoints, m_CurveTangents) = (null, null);
        // The sample arrays have just been dropped, so this allocates them at the present
        // SampleCount.
        UpdateCurveData();

        MeshVertices = new Vector3[VertexCount];
        // Without an array the colour step is skipped and the mesh receives an empty colour list.
        MeshColours = Colour == ColourMode.None ? null : new Rgba[VertexCount];
        UpdateMeshVertices();
        UpdateMeshColours();
        Mesh = new Mesh { Name = "Dynamic Curve Mesh", Triangles = BuildTriangles() };
        UpdateMesh();

        MeshObject = new SceneObject("Mesh", Transform)
        {
            LocalScale = new Vector3(1, 1, 1.001f),
            RenderLayer = SceneObject.RenderLayer,
        };
        MeshRenderer = MeshObject.Add(new MeshRenderer { Mesh = Mesh, SharedMaterial = SharedMaterial });
    }

    public virtual void ManualUpdate()
    {
        // A point may go missing while the component runs; the mesh then keeps its last shape.
        if (!IsCurveInputValid)
        {
            return;
        }

        UpdateCurveData();
        UpdateMeshVertices();
        if (ColourIsDynamic)
        {
            UpdateMeshColours();
        }

        UpdateMesh();
    }

    public virtual void UpdateMesh()
    {
        if (Mesh.IsAlive())
        {
            (Mesh.Positions, Mesh.Colors) = (MeshVertices ?? [], MeshColours ?? []);
        }
    }

    protected override void OnStart()
    {
        if (m_UpdateMode != UpdateMode.Manual)
        {
            RebuildMesh();
        }

        // Only Continuous stays enabled to receive OnUpdate; in the other modes changes come from
        // explicit calls.
        Enabled = m_UpdateMode == UpdateMode.Continuous;
    }

    protected override void OnUpdate() => ManualUpdate();

    protected virtual void UpdateCurveData()
    {
        // Read once before the loop, so each point is converted to local space a single time per
        // update.
        var (p0, p1, p2, p3) = ControlPoints;
        for (var i = 0; i < CurvePoints.Length; i++)
        {
            CurvePoints[i] = MathUtil.Bezier(p0, p1, p2, p3, ProgressAt(i));
            // Normalised so that the ribbon's width does not depend on how fast the curve runs at
            // this sample.
            CurveTangents[i] = MathUtil.BezierTangent(p0, p1, p2, p3, ProgressAt(i)).Normalized;
        }
    }

    /// <summary>
    /// One quad joins each pair of neighbouring samples, so there is one fewer than there are
    /// samples. Three samples give quads starting at vertices 0 and 2: 0, 1, 2, 2, 1, 3 and 2, 3,
    /// 4, 4, 3, 5.
    /// </summary>
    protected virtual int[] BuildTriangles() =>
        [.. Enumerable.Range(0, SampleCount - 1).SelectMany(i => QuadAt(2 * i))];

    protected virtual void UpdateMeshVertices()
    {
        for (var i = 0; MeshVertices is not null && i < CurvePoints.Length; i++)
        {
            // For a tangent of (1, 0, 0) and a constant thickness of 0.25, side is (0, -0.125, 0):
            // the even vertex lies below the curve and the odd one above it.
            var side = HalfWidthAt(i) * SideOf(CurveTangents[i]);
            (MeshVertices[2 * i], MeshVertices[2 * i + 1]) = (CurvePoints[i] + side, CurvePoints[i] - side);
        }
    }

    protected virtual void UpdateMeshColours()
    {
        for (var i = 0; MeshColours is not null && i < MeshColours.Length; i++)
        {
            // Integer division gives both vertices of a pair the same colour: 4 and 5 both belong
            // to sample 2.
            MeshColours[i] = ColourAt(ProgressAt(i / 2));
        }
    }

    private protected static int[] QuadAt(int first) => [first, first + 1, first + 2, first + 2, first + 1, first + 3];

    /// <summary>
    /// A quarter turn clockwise in the XY plane. Z is dropped, so the ribbon lies flat and gets
    /// narrower where the tangent leans along Z.
    /// </summary>
    private protected static Vector3 SideOf(Vector3 direction) => new(direction.Y, -direction.X, 0);

    /// <summary>
    /// Linear thickness is interpolated and then halved: with 0.1 to 0.2, the middle of the curve
    /// gives 0.15 / 2 = 0.075.
    /// </summary>
    private protected float HalfWidthAt(int sample) => Thickness switch
    {
        ThicknessMode.Linear => Maths.Lerp(m_LinearThickness.X, m_LinearThickness.Y, ProgressAt(sample)) / 2,
        ThicknessMode.Curve => m_ThicknessCurve.Evaluate(ProgressAt(sample)),
        _ => m_ConstantThickness / 2,
    };

    private protected Rgba ColourAt(float t) =>
        Colour == ColourMode.Gradient ? m_ColourGradient.Evaluate(t) : m_ConstantColour;

    /// <summary>
    /// Runs from 0 at the first sample to 1 at the last; with 24 samples, sample 23 gives 23 / 23.
    /// It uses the array's length rather than SampleCount, so it stays in step with the stored
    /// samples.
    /// </summary>
    private float ProgressAt(int sample) => sample / (CurvePoints.Length - 1f);

    private Vector3 Local(SceneObject? point) => Transform.InverseTransformPoint(point!.Position);

    /// <summary>Evenly spaced points of a stretch of the curve, always from its lower end.</summary>
    public sealed class PathEnumerator(BezierRenderer path, int count, Vector2 range) : IEnumerator<Vector3>
    {
        public BezierRenderer Path => path;

        public int Count => count;

        public int Index { get; private set; } = -1;

        /// <summary>
        /// Sorted and clamped to 0 to 1, so a range given as (1, 0.25) is walked from 0.25 up to 1.
        /// </summary>
        public Vector2 Range { get; } =
            new(Maths.Clamp01(MathF.Min(range.X, range.Y)), Maths.Clamp01(MathF.Max(range.X, range.Y)));

        /// <summary>
        /// Computed at each read, so moving a control object during the walk shows in later points.
        /// Steps are even in t, not in distance: five points over the full range put index 2 at t =
        /// 0.5. The divisor is at least 1, so a single point falls on the lower end.
        /// </summary>
        public Vector3 Current => path.PointAt(Maths.Lerp(Range.X, Range.Y, Index / MathF.Max(count - 1, 1)));

        object IEnumerator.Current => Current;

        /// <summary>
        /// The index starts at -1, so this must be called before the first read of Current.
        /// </summary>
        public bool MoveNext() => ++Index < count;

        public void Reset() => Index = -1;

        public void Dispose() { }
    }
}
