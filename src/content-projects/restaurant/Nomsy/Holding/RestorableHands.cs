/*
 * Saves and restores what is in both hands of the customers below the root. Hands builds its map
 * afresh from the scene at each call, keyed by the customer's SKU and the side, so saved contents
 * find their hand by kind rather than by object. A second customer of the same SKU would overwrite
 * the first one's entries.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Sockets;

namespace Nomsy.Holding;

/// <summary>Remembers what the customers hold. There is one customer of each kind, restored before this.</summary>
public sealed class RestorableHands : RestorableSceneObject<RestorableHands.RestoreData>
{
    /// <summary>
    /// Missing hands drop out here, while Save keeps their keys.
    /// </summary>
    public override IEnumerable<Socket> SavedSockets => Hands().Values.OfType<Socket>();

    protected override RestoreData Save() =>
        new(Hands().ToDictionary(hand => hand.Key, hand => RestorableRootSocket.SaveContents(hand.Value)));

    protected override void Restore(RestoreData data)
    {
        foreach (var (key, hand) in Hands())
        {
            // A hand that the save does not know is restored with null.
            RestorableRootSocket.RestoreContents(hand, data.Held.GetValueOrDefault(key));
        }
    }

    private Dictionary<(string Customer, bool IsLeft), Socket?> Hands()
    {
        Dictionary<(string, bool), Socket?> hands = [];
        foreach (var arms in Transform.Root.FindAllBelow<ReachBehaviour>())
        {
            if (arms.FindAbove<Piece>() is { } customer)
            {
                (hands[(customer.SKU, true)], hands[(customer.SKU, false)]) = (arms.m_LeftHand, arms.m_RightHand);
            }
        }

        return hands;
    }

    public sealed record RestoreData(
        Dictionary<(string Customer, bool IsLeft), List<RestorableRootSocket.PieceData>> Held);
}
