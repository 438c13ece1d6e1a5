/*
 * Hands each mapping below the object to PieceAttacherUtil, which takes the piece from stock and
 * seats it, and turns that method's callbacks into events that also name the mapping.
 */
using PimoPlayset.Pieces;

namespace PimoPlayset.Stagings;

/// <summary>Places the pieces of the mappings at and below its object.</summary>
public sealed class PieceAttacher : Component
{
    public event Action<PieceSocketMapping, IPiece>? OnWillAttach;

    public event Action<PieceSocketMapping, IPiece>? OnDidAttach;

    public List<PieceSocketMapping> Mappings => FindAllBelow<PieceSocketMapping>();

    public void AttachMappedPieces() => Mappings.ForEach(Attach);

    /// <summary>
    /// Neither event is raised when stock gives no piece or no socket is found, as the util returns
    /// before it calls back.
    /// </summary>
    public void Attach(PieceSocketMapping mapping) => PieceAttacherUtil.Attach(
        mapping, piece => NotifyWillAttach(mapping, piece), piece => NotifyDidAttach(mapping, piece));

    public void NotifyWillAttach(PieceSocketMapping mapping, IPiece piece) => OnWillAttach?.Invoke(mapping, piece);

    public void NotifyDidAttach(PieceSocketMapping mapping, IPiece piece) => OnDidAttach?.Invoke(mapping, piece);
}
