namespace PimoPlayset.Pieces;

/// <summary>The spare pieces of one kind. Its object is inactive, so a piece wakes by getting another parent.</summary>
public sealed class PiecePool : Component
{
    /// <summary>Copied when the pool runs dry.</summary>
    public SceneObject SourcePieceObject { get; set; } = null!;

    public SceneObject PoolContainer
    {
        get => field = field.OrNull() ?? new SceneObject("Pool Container", Transform);
        set;
    }

    /// <param name="single">The piece itself is handed out, instead of staying behind as the model.</param>
    public void Initialize(Piece piece, bool single)
    {
        SourcePieceObject = piece.SceneObject;
        piece.Moveable.SetParent(single ? PoolContainer : Transform);
    }

    /// <summary>The piece stays in the pool until the caller re-parents it.</summary>
    public Piece? Depool()
    {
        if (PoolContainer.Children.Count == 0)
        {
            SourcePieceObject.Clone(PoolContainer).Name = SourcePieceObject.Name;
        }

        return PoolContainer.FindBelow<Piece>(includeInactive: true);
    }

    public void Pool(Piece piece)
    {
        // Still counted as standing, it would hang in the air wherever it is next put.
        piece.Floorable?.ClearFloor();
        piece.Moveable.SetParent(PoolContainer);
    }
}
