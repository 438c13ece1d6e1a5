/*
 * Turns a magnitude into the look of one bar: the middle is scaled between its original and its
 * largest height, and the caps are set on the anchors. SetMagnitude pushes the bar up, and each
 * UpdateBar lets it sink a little. Initialize must come first, since it records the scale that the
 * heights are derived from. VoiceIcon stands apart from this and passes taps on its touch area to
 * OnTap.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>A bar that is pushed up and sinks by itself: a middle that stretches, and two caps that do not.</summary>
public sealed class AudioVisualizerBar : Component
{
    [Stored] internal SceneObject m_Middle = null!;
    [Stored] internal SceneObject m_AnchorTop = null!;
    [Stored] internal SceneObject m_AnchorBottom = null!;
    [Stored] internal SceneObject m_Top = null!;
    [Stored] internal SceneObject m_Bottom = null!;
    [Stored] internal float m_Ease = 0.96f;
    [Stored] internal float m_MaxVolumeScaleScaler = 1;

    public Vector3 OriginalScale { get; private set; }

    public Vector3 MaxScale => OriginalScale with { Y = OriginalScale.Y * m_MaxVolumeScaleScaler };

    public float Magnitude { get; private set; }

    public Vector3 AnchorTop => m_AnchorTop.Position;

    public Vector3 AnchorBottom => m_AnchorBottom.Position;

    private MeshRenderer?[] Renderers =>
        field ??= [m_Middle.Get<MeshRenderer>(), m_Top.FindBelow<MeshRenderer>(), m_Bottom.FindBelow<MeshRenderer>()];

    public void Initialize() => OriginalScale = m_Middle.LocalScale;

    /// <summary>
    /// A value below the present magnitude has no effect; the way down is through UpdateBar.
    /// </summary>
    public void SetMagnitude(float value) => SetMagnitudeImmediately(MathF.Max(Maths.Clamp(value, -1, 1), Magnitude));

    public void SetMagnitudeImmediately(float value)
    {
        Magnitude = value;
        m_Middle.LocalScale = Maths.Lerp(OriginalScale, MaxScale, value);
        // The anchors are read after the scaling, so that the caps follow any shift it gives them;
        // each cap keeps its own Z.
        m_Top.Position = m_Top.Position.WithXY(AnchorTop.XY);
        m_Bottom.Position = m_Bottom.Position.WithXY(AnchorBottom.XY);
    }

    /// <summary>
    /// At an ease of 0.96 a full bar is down to about half after 17 steps.
    /// </summary>
    public void UpdateBar() => SetMagnitudeImmediately(Magnitude * m_Ease);

    public void SetColor(Rgba colour) =>
        Array.ForEach(Renderers, renderer => renderer?.Properties.SetColor("_Color", colour));
}

/// <summary>The icon of one voice, which lends the bars its colour.</summary>
public sealed class VoiceIcon : Component
{
    [Stored] public Rgba Colour { get; internal set; }

    public Action<VoiceIcon>? OnTap { get; set; }

    public int ElementIndex { get; set; }

    public TouchAreaObserver? TouchObserver => Below(ref field, includeInactive: true);

    protected override void OnEnabled() =>
        TouchObserver?.TouchUpDelegate = (_, touch) => (touch.IsTap ? OnTap : null)?.Invoke(this);

    protected override void OnDisabled() => TouchObserver?.TouchUpDelegate = null;
}
