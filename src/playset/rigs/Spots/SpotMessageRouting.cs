/*
 * Holds one rule, with its two types stored as strings and resolved through SubclassAttribute on
 * each read. A router takes the rule into its table only when both types resolve and a receiver is
 * set.
 */
using PimoPlayset.Utils.PropertyAttributes;

namespace PimoPlayset.Spots;

/// <summary>One rule of a router: this message from this kind of spot goes to that receiver.</summary>
public sealed class SpotMessageRouting : Component
{
    [Stored] internal string m_SpotType = "";
    [Stored] internal string m_MessageType = "";

    public Type? SpotType => SubclassAttribute.GetKeyType(m_SpotType);

    public Type? MessageType => SubclassAttribute.GetKeyType(m_MessageType);

    [Stored] public ISpotMessageReceiver? Receiver { get => field.OrNull(); internal set; }

    /// <summary>
    /// Makes a rule in code. The constraints keep the two types to spots and messages, in the right
    /// order.
    /// </summary>
    public static SpotMessageRouting For<TSpot, TMessage>(ISpotMessageReceiver receiver)
        where TSpot : Spot
        where TMessage : SpotMessage => new()
        {
            m_SpotType = SubclassAttribute.GetSerializedName(typeof(TSpot)),
            m_MessageType = SubclassAttribute.GetSerializedName(typeof(TMessage)),
            Receiver = receiver,
        };
}
