namespace Glenmo.Engine;

/// <summary>How particles are born and how they age. Each pair is a range that every particle draws from.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.5f, 0.8f);

    /// <summary>World units a second.</summary>
    public (float Min, float Max) Speed { get; init; } = (1, 2);

    /// <summary>Degrees from the emitter's x axis; 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Times the mesh's own size.</summary>
    public (float Min, float Max) Size { get; init; } = (1, 1);

    public (float Min, float Max) Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>The radii of the ellipse they are born in.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Downward, in world units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of speed lost each second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one.</summary>
    public Rgba[] Colors { get; init; } = [Rgba.White];

    /// <summary>Pops up and shrinks away, unless set.</summary>
    public KeyCurve SizeOverLife { get; init; } = KeyCurve.Eased((0, 0.3f), (0.2f, 1), (1, 0));

    public ColorRamp ColorOverLife { get; init; } = new();

    internal Particle NewParticle() => new(
        (Dice.InsideUnitCircle * Area).WithZ(0),
        Vector2.UnitX.Rotated(Roll(Direction)) * Roll(Speed),
        Roll(Angle),
        Roll(Spin),
        Roll(Size),
        Dice.Pick(Colors),
        MathF.Max(Roll(Lifetime), 0.001f));

    private static float Roll((float Min, float Max) range) => Dice.Range(range.Min, range.Max);
}
