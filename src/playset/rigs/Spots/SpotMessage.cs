namespace PimoPlayset.Spots;

/// <summary>What a spot has to tell a piece.</summary>
public abstract class SpotMessage(Spot? sender)
{
    public Spot? Sender { get; set; } = sender;
}

/// <summary>The piece has arrived in the spot.</summary>
public sealed class AttachedMessage(Spot? sender) : SpotMessage(sender);

/// <summary>The piece has left the spot.</summary>
public sealed class DetachedMessage(Spot? sender) : SpotMessage(sender);

/// <summary>A component of a piece that acts on messages from spots.</summary>
public interface ISpotMessageReceiver
{
    void ReceiveMessage(SpotMessage message);
}
