using PimoAudio;
using PimoEasing;

namespace PimoNavigation;

/// <summary>Closes a circle on a point of the scene that leaves, or opens one on the scene that arrives.</summary>
public sealed class CircleWipeTransition : CoveringTransition
{
    public const string TemplateGuid = "b93d7f19fc40044f4b753e86bc77755f";

    // The mesh is a square with a round hole: four corners, then the rim.
    private const int Resolution = 90;
    private const int Corners = 4;
    private const int SegmentsPerCorner = Resolution / Corners;

    private static readonly Swatch s_Fill = new("#fefefe", "#fefefe");
    private static readonly Vector3[] s_Vertices = new Vector3[Corners + Resolution];

    [Stored] internal SceneObject? m_CameraTransform;
    [Stored] internal SceneObject? m_FillTransform;

    private Camera? m_Camera;
    private MeshRenderer? m_FillRenderer;
    private bool m_IsInitialized;

    public event Action<SceneController?, SceneTransition?>? WillTransitionIn;

    public event Action<SceneController?, SceneTransition?>? WillTransitionOut;

    /// <summary>Played as the circle closes in.</summary>
    [Stored] public SoundClip? AudioClipIn { get; set; }

    /// <summary>Played as the circle opens out.</summary>
    [Stored] public SoundClip? AudioClipOut { get; set; }

    /// <summary>Whether the sound is made to last just as long as the wipe.</summary>
    [Stored] public bool ScalePitchWithDuration { get; set; }

    /// <summary>Seconds before it starts moving.</summary>
    [Stored] public float Delay { get; set; }

    /// <summary>The circle's centre, in viewport coordinates.</summary>
    [Stored] public Vector2 Focus { get; set; } = new(0.5f);

    private static Mesh SharedMesh =>
        field ??= new Mesh { Name = "Circle wipe", Positions = s_Vertices, Triangles = [.. Triangles()] };

    /// <summary>Null if the app ships no such template.</summary>
    public static CircleWipeTransition? Create() => CreateFromTemplate<CircleWipeTransition>(TemplateGuid);

    /// <summary>Sizes the hole: from and to are fractions of the radius that leaves the whole view clear.</summary>
    public static void UpdateMesh(float from, float to, float t, SceneObject transform, Camera camera, Vector2 focus)
    {
        var center = Local(focus);
        var reach = Vector2.Max(Vector2.Abs(Local(Vector2.Zero) - center), Vector2.Abs(Local(Vector2.One) - center));
        var clear = MathF.Max(reach.X, reach.Y) * MathF.Sqrt(2);
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        for (var i = 0; i < Corners; i++)
        {
            s_Vertices[i] = (center + corners[i] * clear).WithZ(0);
        }

        var radius = Vector2.UnitX * clear * Maths.LerpUnclamped(from, to, t);
        for (var i = 0; i < Resolution; i++)
        {
            s_Vertices[Corners + i] = (center + radius.Rotated(360f * i / Resolution)).WithZ(0);
        }

        SharedMesh.Positions = s_Vertices;

        Vector2 Local(Vector2 viewport) => transform.InverseTransformPoint(camera.ViewportToWorldPoint(viewport));
    }

    public void Init()
    {
        if (!m_IsInitialized)
        {
            m_IsInitialized = true;
            (m_Camera, m_FillRenderer) = (m_CameraTransform?.Get<Camera>(), m_FillTransform?.Get<MeshRenderer>());
            m_FillRenderer?.Mesh = SharedMesh;
            m_FillTransform?.LocalPosition = Vector3.UnitZ;
            Transform.LocalPosition = new Vector3(0, 10, 0);
        }
    }

    public float GetProgress(float elapsed) => Duration > 0 ? Maths.Clamp01(elapsed / Duration) : 1;

    public void UpdateFillRenderer()
    {
        Init();
        if (m_Camera is not null && m_FillRenderer?.Properties is { } block)
        {
            block.SetColor("_Color", Maths.Lerp(s_Fill.LightColor, s_Fill.DarkColor, 0.5f));
            block.SetColor("_ColorMin", s_Fill.LightColor);
            block.SetColor("_ColorMax", s_Fill.DarkColor);
            block.SetVector("_Position", m_Camera.ViewportToWorldPoint(Focus).AsVector4());
            block.SetVector("_PositionMin", m_Camera.ViewportToWorldPoint(Vector2.Zero).AsVector4());
            block.SetVector("_PositionMax", m_Camera.ViewportToWorldPoint(Vector2.One).AsVector4());
        }
    }

    public override IEnumerator Run()
    {
        SceneObject.SetActive(true);
        Draw(0);
        yield return null;

        var sound = Direction == Directions.Out ? AudioClipIn : AudioClipOut;
        var elapsed = 0f;
        do
        {
            if (sound is not null && elapsed >= Delay)
            {
                Play(sound);
                sound = null;
            }

            elapsed += TimeStep;
            Draw(GetProgress(elapsed - Delay));
            yield return null;
        }
        while (elapsed - Delay < Duration);
    }

    public override void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) =>
        WillTransitionOut?.Invoke(sceneController, transition);

    public override void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionOut(sceneController, transition);

        // The shared mesh is closed already only if the other transition was a wipe too.
        if (Direction == Directions.In)
        {
            Draw(0);
        }
    }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneWillTransitionIn(sceneController, transition);
        WillTransitionIn?.Invoke(sceneController, transition);
    }

    protected override void OnStart() => UpdateFillRenderer();

    private static IEnumerable<int> Triangles()
    {
        int[] betweenCorners = [92, 0, 3, 26, 1, 0, 48, 2, 1, 70, 3, 2];
        return betweenCorners.Concat(Enumerable.Range(0, Resolution).SelectMany<int, int>(
            i => [Corners + i, Corners + (i + 1) % Resolution, i / SegmentsPerCorner % Corners]));
    }

    private void Draw(float progress)
    {
        UpdateFillRenderer();
        if (m_Camera is not null)
        {
            var (from, to, t) = Direction == Directions.Out
                ? (1, 0, Cubic.EaseOut(0, 1, progress))
                : (0, 1, Cubic.EaseIn(0, 1, progress));
            UpdateMesh(from, to, t, Transform, m_Camera, Focus);
        }
    }

    private void Play(SoundClip clip)
    {
        if (AudioManager.Instance?.Play(clip, Transform.Root) is { } player && ScalePitchWithDuration && Duration > 0)
        {
            player.Source.Pitch = clip.Length / Duration;
        }
    }

    /// <summary>The two shades of a fill.</summary>
    public readonly record struct Swatch(Rgba LightColor, Rgba DarkColor)
    {
        public Swatch(string lightColor, string darkColor)
            : this(Rgba.Hex(lightColor), Rgba.Hex(darkColor))
        {
        }
    }
}
