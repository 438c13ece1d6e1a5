namespace Glenmo.Engine;

/// <summary>A value that is a constant or a curve, or a random blend between two of either.</summary>
public sealed class MinMaxCurve(KeyCurve min, KeyCurve? max = null)
{
    [Stored] private readonly KeyCurve m_Min = min;
    [Stored] private readonly KeyCurve? m_Max = max;

    public MinMaxCurve(float constant) : this(KeyCurve.Constant(constant)) { }

    public MinMaxCurve(float min, float max) : this(KeyCurve.Constant(min), KeyCurve.Constant(max)) { }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    public float Evaluate(float time) => Evaluate(time, m_Max is null ? 0 : Dice.Value);

    public float Evaluate(float time, float blend) =>
        Maths.Lerp(m_Min.Evaluate(time), (m_Max ?? m_Min).Evaluate(time), blend);
}
