using PimoPlayset.Audio;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Utils.PropertyAttributes;

namespace Glenmo.Content.Playset;

/// <summary>Sockets in which pieces rest. Each is a new layer of its parent, which has to be a layer too.</summary>
public static class Places
{
    /// <summary>Holds a piece by one kind of anchor. Nothing snaps into it, and no finger takes a piece out.</summary>
    public static Socket BareSocket<TAnchor>(this SceneObject parent, string name, Vector2 at = default)
        where TAnchor : AlignableAnchor => parent.Layer(name, at)
        .With(new Moveable(), new SocketSnapper { m_AnchorType = SubclassAttribute.GetSerializedName(typeof(TAnchor)) })
        .Add<Socket>();

    /// <summary>Takes a piece that is let go nearby, and gives it up to a finger.</summary>
    public static Socket SnappingSocket<TAnchor>(this SceneObject parent, string name, Vector2 at = default)
        where TAnchor : AlignableAnchor =>
        parent.BareSocket<TAnchor>(name, at).With(new SocketProximityPoint(), new DetachOnGrab()).WithSnapSound();

    /// <summary>A spot on a shelf or a table. Its stack stops at a blocker and at the top of the screen.</summary>
    /// <param name="holds">The tallest stack, where there is little headroom.</param>
    public static Socket RestingPlace(this SceneObject parent, Vector2 at = default, int? holds = null) =>
        parent.SnappingSocket<FootAnchor>("Resting Place", at).AsStackBase(holds);

    public static Socket[] RestingPlaces(this SceneObject parent, IEnumerable<Vector2> spots, int? holds = null) =>
        [.. spots.Select(at => parent.RestingPlace(at, holds))];

    /// <summary>A resting place on a moving thing, which its piece drags along until it is pulled this far.</summary>
    public static Socket PluckSocket(this SceneObject parent, float distance, Vector2 at = default) => parent
        .BareSocket<FootAnchor>("Load", at)
        .With(new SocketProximityPoint(), new DetachOnPluck { Distance = distance })
        .WithSnapSound()
        .AsStackBase();

    /// <summary>A resting place on which creatures sit.</summary>
    public static Socket Seat(this SceneObject parent, Vector2 at = default, int? holds = null) =>
        parent.SnappingSocket<ButtAnchor>("Seat", at).AsStackBase(holds);

    /// <summary>
    /// Keeps the socket's stack within bounds and, unless it is on a piece, remembers it between visits.
    /// </summary>
    public static Socket AsStackBase(this Socket socket, int? holds = null)
    {
        var air = PlaysetBuilder.Find(socket.SceneObject)?.Air;
        socket.With(new PruneBlockedStack { m_Destination = air }, new PruneOffscreenStack { m_Destination = air });
        if (holds is { } most)
        {
            socket.With(new PruneStackSize { m_MaxSize = most, m_Destination = air });
        }

        return socket.FindAbove<Piece>() is null ? socket.With(new RestorableRootSocket()) : socket;
    }

    /// <summary>An area, such as a shut door, in which the sockets and mouths added before it take no piece.</summary>
    public static SocketBlocker Blocker(this SceneObject parent, Rect area, bool allowsEating = false) => parent
        .Layer("Blocker", area.Center)
        .With(new BoxCollider2D { Size = area.Size, Enabled = false })
        .Add(new SocketBlocker { m_AllowsEating = allowsEating });

    /// <summary>Adds components to a socket's object.</summary>
    public static Socket With(this Socket socket, params Component[] components)
    {
        socket.SceneObject.With(components);
        return socket;
    }

    private static Socket WithSnapSound(this Socket socket) => socket.With(new SocketAudio
    {
        AttachAudio = PlaysetBuilder.Find(socket.SceneObject)?.Sound(PieceSounds.Snap),
        m_RolloffDistance = Feel.Earshot,
    });
}
