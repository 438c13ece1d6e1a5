namespace PimoPlayset.Stagings;

/// <summary>An arrangement of pieces, and the place from which to look at it.</summary>
public sealed class Staging : Component
{
    [Stored] internal float m_ProjectorPosition;

    public Vector2 ProjectorPosition => new(m_ProjectorPosition, 0);

    public PieceAttacher? Attacher => Below(ref field);

    public List<StagedPieceFaceReactor> Reactors => field ??= FindAllBelow<StagedPieceFaceReactor>();

    public void AttachPieces() => Attacher?.AttachMappedPieces();

    public void StartReactors() => Reactors.ForEach(reactor => reactor.StartReactor());
}
