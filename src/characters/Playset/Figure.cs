namespace PimoPlix.Playset;

/// <summary>What shows of a character across a playset: its body, and where its order bubble may reach.</summary>
public readonly record struct Figure(Stretch Body, Stretch Bubble)
{
    public Stretch Shown => Body.Including(Bubble);

    public Figure Shifted(float by) => new(Body.Shifted(by), Bubble.Shifted(by));

    /// <summary>How far this hides another: its body in front of theirs, or its bubble over theirs.</summary>
    public float Covers(Figure other) => MathF.Max(Body.Overlap(other.Body), Bubble.Overlap(other.Bubble));
}
