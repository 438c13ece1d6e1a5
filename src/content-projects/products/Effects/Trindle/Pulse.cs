namespace Branding.Trindle;

/// <summary>Runs along a curve and back again, for ever.</summary>
public abstract class Pulse : Component
{
    [Stored] internal Vector2 m_Range = Vector2.UnitY;
    [Stored] internal float m_Speed = 1;
    [Stored] internal KeyCurve m_Curve = KeyCurve.Linear(0, 0, 1, 1);

    [Stored] public float Offset { get; internal set; }

    public float Timer { get; set; }

    protected override void OnCreated() => Timer = Offset;

    /// <summary>Moves on by a step and returns the curve's value.</summary>
    protected float Advance()
    {
        Timer += Clock.DeltaTime * m_Speed;
        Timer -= Timer > 2 ? 2 : 0;
        return m_Curve.Evaluate(Maths.PingPong(Timer, 1));
    }
}

/// <summary>Pulses an opacity.</summary>
public sealed class Fader : Pulse
{
    [Stored] internal Fadable? m_Fadable;

    protected override void OnUpdate() => Below(ref m_Fadable)?.SetOpacity(Maths.Lerp(m_Range.X, m_Range.Y, Advance()));
}

/// <summary>Pulses a size.</summary>
public sealed class Scaler : Pulse
{
    [Stored] internal Scalable? m_Scalable;
    [Stored] internal float m_MaxScale = 1;

    protected override void OnUpdate() =>
        Below(ref m_Scalable)?.SetScale(Maths.Lerp(m_Range.X, m_Range.Y * m_MaxScale, Advance()));
}
