/*
 * Finds the rules for the class of a message's sender, then hands the message to the receivers
 * whose message type matches. The table is built from the routings below on first use and kept, so
 * a later rule has to be put in with AddRouting.
 */
namespace PimoPlayset.Spots;

/// <summary>Something that has a <see cref="Spots.SpotMessageRouter"/>.</summary>
public interface ISpotMessageRouter
{
    SpotMessageRouter? SpotMessageRouter { get; }
}

/// <summary>Passes a piece's spot messages on by the exact classes of spot and message.</summary>
public sealed class SpotMessageRouter : Component
{
    public Dictionary<Type, List<SpotMessageRouting>> Routings => field ??= BuildRoutingsTable();

    public static void AddRouting(SpotMessageRouting routing, Dictionary<Type, List<SpotMessageRouting>> table)
    {
        // A rule with an unresolved type or no receiver is left out of the table.
        if (routing is { SpotType: { } spotType, MessageType: not null, Receiver: not null })
        {
            // TryAdd leaves an existing list alone, so rules for the same spot class gather in one
            // list.
            table.TryAdd(spotType, []);
            table[spotType].Add(routing);
        }
    }

    public void RouteMessage(SpotMessage? message)
    {
        // GetType gives the exact class, so a rule for Spot does not catch a message from a
        // GroundSpot.
        if (message?.Sender.OrNull() is not { } sender || !Routings.TryGetValue(sender.GetType(), out var routings))
        {
            return;
        }

        foreach (var routing in routings)
        {
            if (routing.MessageType == message.GetType())
            {
                routing.Receiver?.ReceiveMessage(message);
            }
        }
    }

    public Dictionary<Type, List<SpotMessageRouting>> BuildRoutingsTable()
    {
        Dictionary<Type, List<SpotMessageRouting>> table = [];
        FindAllBelow<SpotMessageRouting>().ForEach(routing => AddRouting(routing, table));
        return table;
    }
}
