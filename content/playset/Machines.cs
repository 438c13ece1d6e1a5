using PimoPlayset.Bezier;
using PimoPlayset.Scene.Restoring;

namespace Glenmo.Content.Playset;

/// <summary>Sockets that do something with their pieces.</summary>
public static class Machines
{
    public static PieceSpawner Dispenser<TKind>(this SceneObject parent, Vector2 at = default) where TKind : PieceSKU =>
        parent.Dispenser(at, typeof(TKind));

    /// <summary>
    /// A spot that starts full and refills while there is stock, with each of its kinds in turn. Nothing else can be
    /// put there, so what it offers is never hidden.
    /// </summary>
    public static PieceSpawner Dispenser(this SceneObject parent, Vector2 at, params Type[] kinds) => parent
        .BareSocket<FootAnchor>($"{kinds[0].Name} Dispenser", at)
        .With(new DetachOnGrab(), new PruneStackSize { m_Destination = PlaysetBuilder.Of(parent).Air })
        .With(new RestorableRootSocket())
        .Refilling(afterSeconds: 1, kinds);

    /// <summary>Fills the socket at the start, and whenever it has been empty for a while and there is stock.</summary>
    public static PieceSpawner Refilling(this Socket socket, float afterSeconds, params Type[] kinds)
    {
        var set = PlaysetBuilder.Of(socket.SceneObject);
        set.StartWith(kinds[^1], socket.With(Feel.PopIn(), new PieceSpawnerDriver()));

        var place = socket.SceneObject;
        place.Add(new PieceSpawnerLists { m_RegularSpawner = place.Dealing(kinds) });
        return place.Add(new PieceSpawner
        {
            m_SpawnDelay = afterSeconds,
            Audio = set.Sound(PieceSounds.SpawnPop),
            AudioRolloffDistance = Feel.Earshot,
        });
    }

    /// <summary>A row of dispensers, one kind to a spot. Spots that are left over become resting places.</summary>
    public static void Stocked(this SceneObject parent, IReadOnlyList<Vector2> spots, params Type[] kinds)
    {
        foreach (var (index, kind) in kinds.Index())
        {
            parent.Dispenser(spots[index], kind);
        }

        parent.RestingPlaces(spots.Skip(kinds.Length), holds: 1);
    }

    /// <summary>A springy spot that, after a moment, swaps the piece left on it for another kind.</summary>
    public static MapPieceSpawnerDriver Transformer(
        this SceneObject parent, Vector2 at, params IEnumerable<(Type From, Type Into)> rules)
    {
        var (set, place) = (PlaysetBuilder.Of(parent), parent.Layer("Transformer", at));
        var socket = place.BareSocket<FootAnchor>("Mount")
            .With(new SocketProximityPoint(), new DetachOnPluck { Distance = 0.15f })
            .AsStackBase();
        place.Turning(rules);
        place.Add(new SnappingForce { m_Sockets = [socket], m_ForceClamp = 0.06f });
        return place.Add(new MapPieceSpawnerDriver
        {
            m_SpringStiffness = 0.12f,
            m_SpringDamping = 0.24f,
            Delay = 0.8f,
            Particles = place.Puff(new Vector2(0, 0.4f)),
            m_InputAudio = set.Sound(PieceSounds.Snap),
            m_OutputAudio = set.Sound(PieceSounds.Puff),
        });
    }

    /// <summary>
    /// A chute along a cubic curve of four points. Pieces get on along its upper half and fly off its end.
    /// </summary>
    public static SocketSlide Slide(this SceneObject parent, IReadOnlyList<Vector2> curve)
    {
        var (set, place) = (PlaysetBuilder.Of(parent), parent.Layer("Slide"));
        var path = place.Add(new BezierRenderer
        {
            m_UpdateMode = BezierRenderer.UpdateMode.Manual,
            StartPoint = place.Child("Start", curve[0]),
            StartControl = place.Child("Start Control", curve[1]),
            EndControl = place.Child("End Control", curve[2]),
            EndPoint = place.Child("End", curve[3]),
        });
        var entry = place.BareSocket<ButtAnchor>("Entry").With(new SocketProximityPoint(), new BezierAnchor());
        var carrier = place.BareSocket<ButtAnchor>("Carrier")
            .With(new DetachOnGrab { m_Mode = DetachOnGrab.DetachMode.Immediate });
        entry.SceneObject.SetActive(false);
        carrier.SceneObject.SetActive(false);
        return place.With(new BezierDock { BezierRenderer = path }).Add(new SocketSlide
        {
            SlidePath = path,
            Density = 5,
            SocketPathLength = 0.7f,
            Acceleration = 3,
            FinishXVelocity = 1,
            FinishYVelocity = 0.3f,
            RandomVelocityMultiplier = 0.3f,
            LeftSlideSocket = set.Air,
            SlideSocketTemplate = entry.SceneObject,
            MovingSocketTemplate = carrier.SceneObject,
            SlideEnterSound = set.Sound(PieceSounds.Slide),
            SlideExitSound = set.Sound(PieceSounds.Whee),
        });
    }
}
