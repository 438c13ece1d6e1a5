namespace Glenmo.Content.Creator;

/// <summary>A build, as factors on the one that the wardrobe is drawn for. Its rig scales whatever it wears.</summary>
/// <param name="Width">Of the torso; the limbs follow it halfway.</param>
/// <param name="Height">Of the torso.</param>
/// <param name="Legs">Their length.</param>
public sealed record Body(string Name, float Width, float Height, float Legs)
{
    /// <summary>The top of the hair, from the neck.</summary>
    internal static Vector2 Crown => new(0, 1.36f);

    public PartInfo Rig { get; } = Identity.OfPart($"bodies/{Name}");

    internal float Girth => (1 + Width) / 2;

    internal Vector2 Ankle => new(0, 0.1f);

    /// <summary>From hip to knee, and again from knee to ankle.</summary>
    internal Vector2 Bone => new(0, -0.2f * Legs);

    internal Vector2 Hips => Ankle - 2 * Bone;

    internal Vector2 Seat => Hips - new Vector2(0, 0.05f);

    internal Vector2 Neck => Hips + new Vector2(0, 0.84f * Height);

    internal float ArmScale => (Girth + Height) / 2;

    /// <summary>Head and body, as a finger sees them.</summary>
    internal Rect Outline => Rect.Between(new Vector2(-0.62f, 0), Neck + Crown with { X = 0.62f });

    /// <param name="side">-1 for the screen's left, 1 for its right.</param>
    internal Vector2 Hip(int side) => Hips with { X = side * 0.2f * Width };

    internal Vector2 Shoulder(int side) => Hips + new Vector2(side * 0.37f * Width, 0.66f * Height);

    internal Vector2 Hand(int side) => new Vector2(side * 0.23f, -0.45f) * ArmScale;
}
