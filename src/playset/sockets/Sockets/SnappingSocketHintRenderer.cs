/*
 * Draws a mesh at the empty, unblocked sockets that the acceptor's maps find between the camera's
 * view corners. The camera's Drawn event supplies the draw list, which OnCameraDrawn keeps in
 * m_Picture just long enough for RenderHints to fill it through RenderHint. Called at other times,
 * both methods add nothing.
 */
namespace PimoPlayset.Sockets;

/// <summary>On a camera: marks every socket in view that a piece could snap into.</summary>
public sealed class SnappingSocketHintRenderer : Component
{
    private DrawList? m_Picture;

    [Stored] public SnappingPieceAcceptor? SnappingPieceAcceptor { get; set; }

    [Stored] public Material? Material { get; set; }

    [Stored] public Mesh? Mesh { get; set; }

    [Stored] public float MeshScale { get; set; }

    public Camera? Camera => Own(ref field);

    /// <summary>Draws only while the camera is finishing a picture.</summary>
    public void RenderHints()
    {
        if (Camera is not { } camera || SnappingPieceAcceptor.OrNull() is not { } acceptor)
        {
            return;
        }

        var (min, max) = (camera.ViewportToWorldPoint(Vector2.Zero), camera.ViewportToWorldPoint(Vector2.One));
        foreach (var point in acceptor.GetPointsBetween(min, max))
        {
            RenderHint(point.Socket, acceptor.BlockerMap, Mesh, Material);
        }
    }

    public void RenderHint(Socket? socket, SocketBlockerMap? blockerMap, Mesh? mesh, Material? material)
    {
        // Without a blocker map the call yields null, which is not true, so the socket counts as
        // unblocked.
        if (socket.IsAlive() && mesh.IsAlive() && material.IsAlive()
            && socket.IsEmpty && blockerMap?.IsBlocked(socket) != true)
        {
            // Takes x and y from the socket but keeps this object's own z, which sets the depth of
            // the hints.
            var place = Transform.Position.WithXY(socket.Position);
            m_Picture?.Add(mesh, Matrix4x4.Compose(place, Quaternion.Identity, new Vector3(MeshScale)), material);
        }
    }

    protected override void OnEnabled() => Camera?.Drawn += OnCameraDrawn;

    protected override void OnDisabled() => Camera?.Drawn -= OnCameraDrawn;

    private void OnCameraDrawn(DrawList picture)
    {
        m_Picture = picture;
        RenderHints();
        m_Picture = null;
    }
}
