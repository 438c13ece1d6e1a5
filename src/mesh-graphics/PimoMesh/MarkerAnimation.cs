using PimoMesh.Internal;

namespace PimoMesh;

public enum MarkerAnimationFlip
{
    None,
    Horizontal,
    Vertical,
}

/// <summary>Where a marker is on one frame. Angles are degrees.</summary>
public record struct MarkerAnimationFrame(bool Active, Vector2 Position, float Rotation, Vector2 Scale, Vector2 Skew)
{
    /// <summary>Skews that add up to about half a turn stand for a mirrored frame.</summary>
    public readonly bool IsFlipped => Maths.RoundToInt((MathF.Abs(Skew.X) + MathF.Abs(Skew.Y)) / 180) == 1;

    public readonly Vector3 GetEulerAngles() => IsFlipped ? new Vector3(180, 0, Skew.Y) : new Vector3(0, 0, Rotation);

    public readonly Quaternion GetRotation() => Quaternion.Euler(GetEulerAngles());

    public readonly Vector2 GetPosition() => Position;

    public readonly Vector2 GetScale() => Scale;
}

/// <summary>A track of placements, for something that follows an animation.</summary>
public sealed class MarkerAnimation : VersionedAnimation
{
    [Stored] internal MarkerAnimationFlip m_Flip;
    [Stored] internal MarkerAnimationFrame[]? m_Frames;

    public MarkerAnimationFlip Flip { get => m_Flip; set => m_Flip = value; }

    public MarkerAnimationFrame[]? Frames
    {
        get => m_Frames;
        set => m_Frames = ArrayUtil.Equal(m_Frames, value) ? m_Frames : value;
    }

    public override int FrameCount => m_Frames?.Length ?? 0;

    /// <summary>All zero, and so not active, outside the track.</summary>
    public MarkerAnimationFrame FrameAt(int index) => m_Frames.At(index);

    public void ResetVersion() => Version = $"{Name}_{FrameCount}_{Milliseconds}";
}
