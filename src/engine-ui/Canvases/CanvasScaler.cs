namespace Glenmo.Engine.UI;

public enum ScaleRule
{
    /// <summary>The same <see cref="CanvasScaler.Factor"/> on every screen.</summary>
    ConstantPixels,

    /// <summary>The reference's width fills the screen, or its height, or a blend of the two.</summary>
    MatchWidthOrHeight,

    /// <summary>All of the reference fits, and the canvas grows along the screen's longer side.</summary>
    Expand,
}

/// <summary>Says how many screen pixels a unit of the canvas beside it takes.</summary>
public sealed class CanvasScaler : Component
{
    [Stored] public ScaleRule Rule { get; set; } = ScaleRule.Expand;

    [Stored] public float Factor { get; set; } = 1;

    [Stored] public Vector2 ReferenceResolution { get; set; } = new(1280, 800);

    /// <summary>0 matches the width, 1 the height.</summary>
    [Stored] public float Match { get; set; } = 1;

    internal float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / Vector2.Max(ReferenceResolution, Vector2.One);
        return MathF.Max(0.01f, Rule switch
        {
            ScaleRule.ConstantPixels => Factor,
            ScaleRule.MatchWidthOrHeight => MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match),
            _ => MathF.Min(ratio.X, ratio.Y),
        });
    }
}
