namespace PimoPlayset.Pieces;

/// <summary>The spare pieces of one kind. Its object is inactive, so a piece wakes by getting another parent.</summary>
public sealed class PiecePool : Component
{
    private Part[] m_MadeParts = [];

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
        m_MadeParts = PartsOf(piece.SceneObject);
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

        // Put right only once asleep in the pool, so that a part shown again there wakes nothing.
        piece.Moveable.SetParent(PoolContainer);
        Restore(piece.SceneObject, m_MadeParts);
    }

    // A piece is handed out as it was made, or one that whatever held it let go of half shrunk, turned or hidden would
    // be shown so wherever it is put next. Parts are matched by place and name, so what was added to a piece since is
    // left alone.
    private static Part[] PartsOf(SceneObject whole) => [.. whole.Children.Select(part =>
        new Part(part.Name, part.LocalScale, part.LocalRotation, part.ActiveSelf, PartsOf(part)))];

    private static void Restore(SceneObject whole, Part[] made)
    {
        var parts = whole.Children;
        for (var i = 0; i < made.Length && i < parts.Count; i++)
        {
            // Another piece standing on this one is none of its parts, and keeps its own shape.
            if (parts[i].Name == made[i].Name && parts[i].Get<Piece>() is null)
            {
                (parts[i].LocalScale, parts[i].LocalRotation) = (made[i].Scale, made[i].Rotation);
                parts[i].SetActive(made[i].Shown);
                Restore(parts[i], made[i].Parts);
            }
        }
    }

    /// <summary>How one part of a piece stood when the piece was made, and its own parts below it.</summary>
    private sealed record Part(string Name, Vector3 Scale, Quaternion Rotation, bool Shown, Part[] Parts);
}
