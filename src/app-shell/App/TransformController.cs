namespace PimoApp;

/// <summary>An offset and a scale that a <see cref="TransformController"/> on the same object applies.</summary>
public interface ITransformEffect
{
    Vector3 LocalPositionOffset { get; }

    Vector3 LocalScaleFactor { get; }
}

/// <summary>Places its object at a base position and scale, changed by all effects on it.</summary>
public sealed class TransformController : Component
{
    [Stored] internal Vector3 m_LocalPosition;
    [Stored] internal Vector3 m_LocalScale = Vector3.One;

    private HashSet<ITransformEffect>? m_Effects;

    public HashSet<ITransformEffect> Effects => m_Effects ??= [.. GetAll<ITransformEffect>()];

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set => SetLocalPosition(value);
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set => SetLocalScale(value);
    }

    public void SetLocalPosition(Vector3 position) => Change(ref m_LocalPosition, position);

    public void SetLocalScale(Vector3 scale) => Change(ref m_LocalScale, scale);

    public void RefreshEffects() => m_Effects = [.. GetAll<ITransformEffect>()];

    private void Change(ref Vector3 stored, Vector3 value)
    {
        if (stored == value)
        {
            return;
        }

        stored = value;
        (Transform.LocalPosition, Transform.LocalScale) = (m_LocalPosition, m_LocalScale);
        foreach (var effect in Effects)
        {
            Transform.LocalPosition += effect.LocalPositionOffset;
            Transform.LocalScale *= effect.LocalScaleFactor;
        }
    }
}
