using PimoPlayset.Stagings;

namespace Glenmo.Content.Playset;

/// <summary>
/// Says which pieces are where at the start. A second piece put into a socket goes on top of the first.
/// </summary>
public sealed class StagingBuilder
{
    private readonly PlaysetBuilder m_Playset;
    private readonly SceneObject m_Place;

    internal StagingBuilder(PlaysetBuilder playset, SceneObject place, float viewAt) =>
        (m_Playset, m_Place) = (playset, place.With(new Staging { m_ProjectorPosition = viewAt }, new PieceAttacher()));

    public StagingBuilder Put<TKind>(Socket socket) where TKind : PieceSKU => Put(typeof(TKind), socket);

    public StagingBuilder Put(Type kind, Socket socket) => Map(kind, socket, socket.Position);

    public StagingBuilder OnFloor<TKind>(float x) where TKind : PieceSKU => OnFloor(typeof(TKind), x);

    public StagingBuilder OnFloor(Type kind, float x) => Map(kind, m_Playset.Floor, new Vector2(x, m_Playset.FloorY));

    /// <summary>
    /// The creature just put greets the child, so many seconds after the view sets off for this staging.
    /// </summary>
    public StagingBuilder Greeting(float after = 1.2f)
    {
        m_Place.Children[^1].Add(new StagedPieceFaceReactor { m_Delay = after });
        return this;
    }

    private StagingBuilder Map(Type kind, Socket socket, Vector2 at)
    {
        m_Place.Child(kind.Name, at).Add(new PieceSocketMapping { m_SKU = PieceSKU.Of(kind), m_Socket = socket });
        return this;
    }
}
