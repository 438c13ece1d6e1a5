namespace PimoUtils;

/// <summary>A sky that passes through a row of gradients as the day goes by. Its material needs ramp shading.</summary>
public class SkyGradient : Component
{
    [Stored] internal float m_Interval;
    [Stored] internal List<ColorRamp> m_GradientColors = [];

    private Texture? m_ColorRamp;

    /// <summary>0 at the first gradient, 1 at the last.</summary>
    public float Progress
    {
        get => m_Interval;
        set
        {
            m_Interval = Maths.Clamp01(value);
            Renderer?.Properties.SetFloat("_Progress", m_Interval);
        }
    }

    private MeshRenderer? Renderer => Own(ref field);

    protected override void OnStart()
    {
        if (Renderer is { } renderer)
        {
            renderer.Properties.SetTexture("_MainTex", m_ColorRamp = BuildColorRamp());
        }

        Progress = m_Interval;
    }

    protected override void OnDestroyed() => m_ColorRamp?.Destroy();

    private Texture BuildColorRamp()
    {
        if (m_GradientColors is [])
        {
            m_GradientColors.Add(RampTexture.DefaultGradient);
        }

        var ramp = new Texture(m_GradientColors.Count, RampTexture.Height);
        RampTexture.Paint(ramp, m_GradientColors);
        return ramp;
    }
}
