/*
 * Gives Resizable's shared sizing an even scale: Scale and ScaleDistance pass straight through to
 * Factor and Growth, and m_UnscaledSize serves as the size at rest.
 */
namespace PimoPlayset.Core;

/// <summary>Grows and shrinks evenly.</summary>
public class Scaleable : Resizable
{
    [Stored] internal float m_UnscaledSize = 1;

    public event Action<Scaleable>? OnDidScale;

    /// <summary>A scale of exactly 0 is refused.</summary>
    public float Scale
    {
        get => Factor;
        set => Factor = value;
    }

    public float UnscaledSize
    {
        get => m_UnscaledSize;
        set => m_UnscaledSize = value;
    }

    public float ScaleDistance
    {
        get => Growth;
        set => Growth = value;
    }

    public Vector2 ScaleAxis => Axis;

    private protected override float RestSize => m_UnscaledSize;

    /// <summary>
    /// Width takes the same factor as height, so a scale of 2 doubles both.
    /// </summary>
    private protected override float WidthFactor(float heightFactor) => heightFactor;

    private protected override void NotifyDidStretch() => OnDidScale?.Invoke(this);
}
