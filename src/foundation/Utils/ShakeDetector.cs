namespace PimoUtils;

/// <summary>Reports every fixed step in which the acceleration is far from its recent average.</summary>
public class ShakeDetector : Component
{
    private const float LowPassFilterFactor = 1f / 60;

    public event Action<ShakeDetector>? ShakeDetected;

    /// <summary>The least squared difference that counts as a shake.</summary>
    [Stored] public float ShakeAllowance { get; set; } = 5;

    public Vector3 LowPassValue { get; private set; }

    protected override void OnStart() => LowPassValue = Input.Acceleration;

    protected override void OnFixedUpdate()
    {
        LowPassValue = Maths.Lerp(LowPassValue, Input.Acceleration, LowPassFilterFactor);
        if (Vector3.DistanceSquared(Input.Acceleration, LowPassValue) >= ShakeAllowance)
        {
            ShakeDetected?.Invoke(this);
        }
    }
}
