/*
 * Keeps the piece that the attacher above reports for the mapping on this same object, and on
 * StartReactor sets off the face reactions below that piece. The pieces have to be attached first,
 * while this is enabled; with no piece the routine ends without waiting.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Stagings;

/// <summary>Makes the creature that its mapping placed react, a moment after the staging is presented.</summary>
public sealed class StagedPieceFaceReactor : Component
{
    [Stored] internal float m_Delay;

    public PieceAttacher? Attacher => Above(ref field);

    public PieceSocketMapping? Mapping => Own(ref field);

    public IPiece? Piece { get; set; }

    public void StartReactor() => StartRoutine(TriggerReactionAsync());

    public IEnumerator TriggerReactionAsync()
    {
        if (SocketableUtil.GetSocketable(Piece)?.FindAllBelow<TriggerRigReaction>() is { Count: > 0 } reactions)
        {
            yield return Wait.Seconds(m_Delay);
            // A reaction may be gone by the end of the wait.
            reactions.ForEach(reaction => reaction.OrNull()?.TriggerFaceReaction());
        }
    }

    /// <summary>
    /// The attacher reports the pieces of other mappings too; those leave Piece unchanged.
    /// </summary>
    public void OnAttach(PieceSocketMapping mapping, IPiece piece) => Piece = mapping == Mapping ? piece : Piece;

    protected override void OnEnabled() => Attacher?.OnDidAttach += OnAttach;

    protected override void OnDisabled() => Attacher?.OnDidAttach -= OnAttach;
}
