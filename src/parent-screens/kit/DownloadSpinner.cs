/*
 * Builds a ring of mesh segments once at the start and then moves a fading trail round it by
 * changing their alphas. OnUpdate counts the time and calls UpdateSpinner, which advances the
 * shared index, and ApplyAlphas turns that index into an alpha for each segment. Before the
 * segments exist, ApplyAlphas has nothing to do.
 */
namespace PimoStore;

/// <summary>A ring of segments in the scene, with a fading trail that goes round it.</summary>
public sealed class DownloadSpinner : Component
{
    [Stored] internal Mesh? m_SegmentMesh;
    [Stored] internal int m_SegmentsCount = 12;
    [Stored] internal float m_Radius = 0.45f;
    [Stored] internal float m_SegmentScale = 0.1f;
    [Stored] internal float m_SegmentMinAlpha = 0.3f;
    [Stored] internal float m_SegmentMaxAlpha = 1;
    [Stored] internal Material? m_Material;
    [Stored] internal float m_UpdateDelay = 0.05f;
    [Stored] internal float m_GlobalAlpha = 1;

    private readonly List<MeshRenderer> m_SegmentRenderers = [];
    private float m_TimeSinceLastUpdate;
    private int m_FirstHighlightedSegmentIndex;

    // One more than there are segments: once in a round none is at its brightest.
    private int Phases => m_SegmentRenderers.Count + 1;

    /// <summary>
    /// Shows at the next step of the trail, when the alphas are worked out again.
    /// </summary>
    public void SetAlpha(float alpha) => m_GlobalAlpha = alpha;

    public void UpdateSpinner()
    {
        m_FirstHighlightedSegmentIndex = (m_FirstHighlightedSegmentIndex + 1) % Phases;
        ApplyAlphas();
    }

    protected override void OnEnabled() => ApplyAlphas();

    protected override void OnStart()
    {
        for (var i = 0; i < m_SegmentsCount; i++)
        {
            // With 12 segments they stand 30 degrees apart: number 3 is at 90 degrees, at (0,
            // 0.45), and is turned by 180.
            var degrees = 360f * i / m_SegmentsCount;
            var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
            var segment = new SceneObject("Segment", SceneObject)
            {
                RenderLayer = SceneObject.RenderLayer,
                LocalPosition = new Vector3(cos, sin, 0) * m_Radius,
                LocalRotation = Quaternion.AboutZ(degrees + 90),
                LocalScale = new Vector3(m_SegmentScale),
            };
            m_SegmentRenderers.Add(segment.Add(new MeshRenderer { Mesh = m_SegmentMesh, SharedMaterial = m_Material }));
        }

        ApplyAlphas();
    }

    protected override void OnUpdate()
    {
        if (m_TimeSinceLastUpdate < m_UpdateDelay)
        {
            m_TimeSinceLastUpdate += Clock.DeltaTime;
        }
        else
        {
            // Time beyond the delay is dropped, so the delay is a minimum. At 0.02 seconds a
            // frame, three frames count up to 0.06 and the fourth takes the step.
            m_TimeSinceLastUpdate = 0;
            UpdateSpinner();
        }
    }

    private void ApplyAlphas()
    {
        var color = m_Material?.Color ?? Rgba.White;
        for (var i = 0; i < m_SegmentRenderers.Count; i++)
        {
            // With 12 segments and index 0, segment 0 has age 0 and alpha 1, and segment 11 has
            // age 11/12 and alpha of about 0.36. At index 2 segment 11 is the brightest, so the
            // light runs towards lower numbers.
            var age = (float)((m_FirstHighlightedSegmentIndex + i) % Phases) / m_SegmentRenderers.Count;
            var alpha = m_GlobalAlpha * Maths.Lerp(m_SegmentMaxAlpha, m_SegmentMinAlpha, age);
            // The segments share one material, so each alpha goes to its own renderer's
            // properties.
            m_SegmentRenderers[i].Properties.SetColor("_Color", color with { A = alpha });
        }
    }
}
