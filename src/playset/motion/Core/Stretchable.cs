namespace PimoPlayset.Core;

/// <summary>Squashes and stretches along its up axis, keeping its area.</summary>
public class Stretchable : Resizable
{
    [Stored] internal float m_UnstretchedSize = 1;
    [Stored] internal bool m_IsInverted;

    public event Action<Stretchable>? OnDidStretch;

    /// <summary>A stretch of exactly 0 is refused.</summary>
    public float StretchScale
    {
        get => Factor;
        set => Factor = value;
    }

    public float UnstretchedSize
    {
        get => m_UnstretchedSize;
        set => m_UnstretchedSize = value;
    }

    public float StretchDistance
    {
        get => Growth;
        set => Growth = value;
    }

    /// <summary>For things that hang: a pull downward stretches them.</summary>
    public bool IsInverted
    {
        get => m_IsInverted;
        set => m_IsInverted = value;
    }

    public int Sign => m_IsInverted ? -1 : 1;

    public Vector2 StretchAxis => Axis;

    private protected override float RestSize => m_UnstretchedSize;

    private protected override Vector2 Axis => base.Axis * Sign;

    private protected override float WidthFactor(float heightFactor) => 1 / heightFactor;

    private protected override void NotifyDidStretch() => OnDidStretch?.Invoke(this);
}
