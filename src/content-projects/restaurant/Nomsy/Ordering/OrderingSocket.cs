namespace Nomsy.Ordering;

/// <summary>Marks the socket on its object as a place where customers order.</summary>
public sealed class OrderingSocket : Component
{
    [Stored] internal float m_OrderFrequency;

    /// <summary>Seconds from the end of one order to the next.</summary>
    public float OrderFrequency => m_OrderFrequency;
}
