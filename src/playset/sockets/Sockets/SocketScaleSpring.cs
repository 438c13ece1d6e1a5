namespace PimoPlayset.Sockets;

/// <summary>Pops a socket and its contents back to full size. Its owner sets the scale and steps it.</summary>
public sealed class SocketScaleSpring : Component
{
    [Stored] public float Stiffness { get; set; }

    [Stored] public float Damping { get; set; }

    public float Velocity { get; set; }

    public Socket? Socket => Own(ref field);

    public float Scale
    {
        get => Socket?.Scale ?? 1;
        set => Socket?.Scale = value;
    }

    /// <summary>Starts afresh, at rest, from a scale.</summary>
    public void Reset(float scale) => (Scale, Velocity) = (scale, 0);

    public void UpdateSpring()
    {
        if (Socket is not null)
        {
            Velocity = Velocity * (1 - Damping) + Stiffness * (1 - Scale);
            Scale += Velocity;
        }
    }
}
