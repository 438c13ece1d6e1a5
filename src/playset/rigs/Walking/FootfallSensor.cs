namespace PimoPlayset.Walking;

/// <summary>Reports a foot that comes down to this object's height after it was properly lifted.</summary>
public sealed class FootfallSensor : Component
{
    [Stored] internal IKLeg? m_Leg;

    /// <summary>With the foot's last move in the world.</summary>
    public event Action<IKLeg, Vector2>? FootDidFall;

    [Stored] public float ArmedHeight { get; set; }

    public bool IsArmed { get; private set; }

    public IKLeg? Leg
    {
        get => m_Leg.OrNull();
        set => SetLeg(value);
    }

    public Vector2 Position
    {
        get => Transform.Position.XY;
        set => Transform.Translate((value - Position).WithZ(0));
    }

    public void SetLeg(IKLeg? leg)
    {
        OnDisabled();
        m_Leg = leg;
        leg?.EndPointDidMove += OnEndPointDidMove;
    }

    protected override void OnEnabled() => SetLeg(Leg);

    protected override void OnDisabled() => m_Leg?.EndPointDidMove -= OnEndPointDidMove;

    private void OnEndPointDidMove(IKLeg leg, Vector2 delta)
    {
        var height = leg.EndPoint.Y - Position.Y;
        IsArmed |= height > ArmedHeight;
        if (IsArmed && height <= 0)
        {
            IsArmed = false;
            FootDidFall?.Invoke(leg, delta);
        }
    }
}
