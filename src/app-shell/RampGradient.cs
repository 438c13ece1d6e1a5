using PimoUtils;

namespace PimoApp;

/// <summary>
/// Colours a backdrop with one of several gradients, or a blend of two neighbours, chosen by a progress.
/// </summary>
public abstract class RampGradient : Component
{
    public const int GRADIENT_MAX_COLORS = RampTexture.Height;

    [Stored] internal float m_Interval;

    [Stored] public List<ColorRamp> GradientColors { get; set; } = [];

    public float Progress
    {
        get => m_Interval;
        set
        {
            m_Interval = Maths.Clamp01(value);
            UpdateProgress();
        }
    }

    /// <summary>A column for each gradient, its start in the bottom row.</summary>
    public Texture ColorRamp => field = field.OrNull()?.Width == GradientColors.Count
        ? field!
        : new Texture(GradientColors.Count, GRADIENT_MAX_COLORS);

    public MeshRenderer? Renderer => Own(ref field);

    public void UpdateProgress() => Renderer?.Properties.SetFloat("_Progress", m_Interval);

    public void InitializeGradientColors() => GradientColors = [RampTexture.DefaultGradient];

    public void CreateColorRamp()
    {
        if (Renderer is null)
        {
            return;
        }

        if (GradientColors is [])
        {
            InitializeGradientColors();
        }

        RampTexture.Paint(ColorRamp, GradientColors);
        Renderer.Properties.SetTexture("_MainTex", ColorRamp);
    }

    protected override void OnStart()
    {
        CreateColorRamp();
        UpdateProgress();
    }
}
