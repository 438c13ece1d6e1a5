/*
 * Holds a stack consumer back with a condition on two sockets. Creation registers JuiceCondition
 * with the consumer, which decides whether a piece may be taken. While enabled, an attach to the
 * inlet or to the glass socket begins a consume cycle if the inlet holds something, so fruit and
 * glass may arrive in either order.
 */
using Nomsy.Cooking;
using Nomsy.StackConsumption;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Drinking;

/// <summary>Lets a drink machine eat what is in its inlet only while an empty glass stands under it.</summary>
public sealed class JuiceMachineDriver : Component
{
    [Stored] internal Socket m_Inlet = null!;
    [Stored] internal Socket m_GlassSocket = null!;
    [Stored] internal PieceSKUList m_Receptacles = null!;
    [Stored] internal StackConsumer m_StackConsumer = null!;
    [Stored] internal bool m_OnlyJuiceIfCanProduce;
    [Stored] internal RecipeMap m_RecipeMap = null!;
    [Stored] internal SceneObject? m_InputAudio;
    [Stored] internal SceneObject? m_OutputAudio;

    public Socket Inlet => m_Inlet;

    public bool JuiceCondition()
    {
        if (m_GlassSocket.GetFirstContent() is not IPiece glass || !m_Receptacles.Contains(glass.SKU))
        {
            return false;
        }

        // With the flag off, any listed receptacle will do. With it on, the inlet's first piece
        // and the glass must also map to a SKU with at least one in stock; without a piece manager
        // the comparison is null > 0, which is false.
        return !m_OnlyJuiceIfCanProduce
            || (m_RecipeMap.GetMapping([m_Inlet.GetFirstContent() as IPiece, glass]) is { Length: > 0 } drink
                && PieceManager.Instance?.GetInventorySupply(drink) > 0);
    }

    public void OnAttach(Socket socket, ISocketable piece)
    {
        // A glass put under an empty inlet starts nothing.
        if (!m_Inlet.IsEmpty)
        {
            m_StackConsumer.BeginConsumeCycle();
        }
    }

    /// <summary>Nothing to do: the consumer asks the condition again before it takes a piece.</summary>
    public void OnDetach(Socket socket, ISocketable piece) { }

    protected override void OnCreated() => m_StackConsumer.AddCondition(JuiceCondition);

    protected override void OnEnabled()
    {
        foreach (var socket in (ReadOnlySpan<Socket>)[m_Inlet, m_GlassSocket])
        {
            socket.OnDidAttach += OnAttach;
            socket.OnDidDetach += OnDetach;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var socket in (ReadOnlySpan<Socket>)[m_Inlet, m_GlassSocket])
        {
            socket.OnDidAttach -= OnAttach;
            socket.OnDidDetach -= OnDetach;
        }
    }
}
