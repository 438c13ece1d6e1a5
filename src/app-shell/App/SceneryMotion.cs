namespace PimoApp;

/// <summary>Where something is at one moment of its motion, relative to its place at rest.</summary>
public readonly record struct SceneryPose(Vector2 Offset, float Degrees, Vector2 Scale);

/// <summary>Moves a piece of scenery through evenly spaced poses, once or round and round.</summary>
public sealed class SceneryMotion : Component
{
    [Stored] internal SceneryPose[] m_Poses = [];
    [Stored] internal float m_Duration = 1;
    [Stored] internal bool m_IsLoop;
    [Stored] internal float m_Elapsed;

    private Vector3 m_RestPosition;
    private Vector3 m_RestScale;

    public void Replay() => m_Elapsed = 0;

    protected override void OnCreated()
    {
        (m_RestPosition, m_RestScale) = (Transform.LocalPosition, Transform.LocalScale);
        Show();
    }

    protected override void OnUpdate()
    {
        m_Elapsed += Clock.DeltaTime;
        m_Elapsed = m_IsLoop ? Maths.Repeat(m_Elapsed, m_Duration) : MathF.Min(m_Elapsed, m_Duration);
        Show();
    }

    private void Show()
    {
        var along = m_Elapsed / m_Duration * (m_Poses.Length - 1);
        var index = Math.Min((int)along, m_Poses.Length - 2);
        var (from, to, blend) = (m_Poses[index], m_Poses[index + 1], along - index);

        // Its depth is not the motion's to keep: a depth layer may have changed it since.
        var place = m_RestPosition.XY + Maths.Lerp(from.Offset, to.Offset, blend);
        Transform.LocalPosition = Transform.LocalPosition.WithXY(place);
        Transform.LocalRotation = Quaternion.AboutZ(Maths.Lerp(from.Degrees, to.Degrees, blend));
        Transform.LocalScale = m_RestScale * Maths.Lerp(from.Scale, to.Scale, blend).WithZ(1);
    }
}
