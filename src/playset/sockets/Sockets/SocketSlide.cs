using PimoCore.Depth;
using PimoPlayset.Audio;
using PimoPlayset.Bezier;
using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace PimoPlayset.Sockets;

/// <summary>A chute: a piece put into any socket along its path rides down and is thrown out at the end.</summary>
public sealed class SocketSlide : Component
{
    private const float MinSlope = 0.1f;
    private const float MaxSlope = 1.5f;

    /// <summary>In paths a second squared, at a slope of 1.</summary>
    [Stored] public float Acceleration { get; set; }

    /// <summary>Takes the pieces that reach the end.</summary>
    [Stored] public Socket LeftSlideSocket { get; set; } = null!;

    [Stored] public float FinishXVelocity { get; set; }

    [Stored] public float FinishYVelocity { get; set; }

    [Stored] public float RandomVelocityMultiplier { get; set; }

    /// <summary>Its space has to be the slide's.</summary>
    [Stored] public BezierRenderer SlidePath { get; set; } = null!;

    /// <summary>The share of the path, from its start, on which pieces can get on.</summary>
    [Stored] public float SocketPathLength { get; set; }

    /// <summary>How many sockets the whole path would have.</summary>
    [Stored] public float Density { get; set; }

    [Stored] public SceneObject? SlideEnterSound { get; set; }

    [Stored] public SceneObject? SlideExitSound { get; set; }

    [Stored] public SceneObject SlideSocketTemplate { get; set; } = null!;

    [Stored] public SceneObject MovingSocketTemplate { get; set; } = null!;

    public BezierDock? Dock => Own(ref field);

    public Dictionary<Socketable, Routine> Rides { get; } = [];

    public List<Socket> MovingSockets { get; } = [];

    public void PopulateSlideSockets(float density)
    {
        AddBezierSocket(SlidePath.PointAt(0), 0);
        for (var k = 1; k < density; k++)
        {
            AddBezierSocket(SlidePath.PointAt(k / density), k / density);
        }
    }

    /// <summary>The anchor places the socket on the path; the position is not needed.</summary>
    public void AddBezierSocket(Vector3 position, float progress)
    {
        if (progress >= MathF.Min(1, SocketPathLength))
        {
            return;
        }

        var entry = Mount(SlideSocketTemplate, "SlideSocket");
        var anchor = entry.Get<BezierAnchor>()!;
        (anchor.CurveProgress, anchor.Dock) = (progress, Dock);
        anchor.ApplyAnchor();
        entry.FindBelow<Socket>()!.OnDidAttach += Slide;
        entry.SetActive(true);
    }

    public void Slide(Socket socket, ISocketable piece)
    {
        if (Rides.ContainsKey(piece.Socketable))
        {
            Log.Warning($"Socketable {piece.Socketable.Name} is already sliding!", this);
            return;
        }

        Rides[piece.Socketable] = StartRoutine(SlideSocketAsync(socket, piece));
    }

    public IEnumerator SlideSocketAsync(Socket socket, ISocketable piece)
    {
        AudioUtil.PlayAudio(SlideEnterSound);
        yield return null;

        var progress = socket.FindAbove<BezierAnchor>()!.CurveProgress;
        var carrier = Mount(MovingSocketTemplate, "Moving Socket").Get<Socket>()!;
        var motion = carrier.Get<Moveable>()!;
        carrier.Get<SocketProximityPoint>()?.Enabled = false;
        motion.LocalPosition = SlidePath.PointAt(progress).XY;
        carrier.SceneObject.SetActive(true);
        yield return null;

        MovingSockets.Add(carrier);
        carrier.Attach(piece);
        carrier.OnDidDetach += CancelAndDetach;
        for (var speed = 0f; progress < 1;)
        {
            var slope = SlopeAt(progress);
            progress += Clock.DeltaTime * speed;
            speed += slope * Acceleration * Clock.DeltaTime;
            motion.LocalVelocity = SlidePath.PointAt(progress).XY - motion.LocalPosition;
            motion.ApplyVelocity();
            yield return null;
        }

        AudioUtil.PlayAudio(SlideExitSound);
        LeftSlideSocket.Attach(piece);
        piece.Moveable.Velocity = motion.Velocity * new Vector2(FinishXVelocity, FinishYVelocity)
            * (1 + Dice.Range(0, RandomVelocityMultiplier));
        if (MovingSockets.Remove(carrier))
        {
            carrier.SceneObject.Destroy();
        }
    }

    /// <summary>Ends the ride of a piece that left its carrier, at the end or on the way.</summary>
    public void CancelAndDetach(Socket socket, ISocketable piece)
    {
        socket.OnDidDetach -= CancelAndDetach;
        socket.Detach(piece);
        if (Rides.Remove(piece.Socketable, out var ride))
        {
            StopRoutine(ride);
        }

        foreach (var carrier in MovingSockets.FindAll(carrier => carrier.IsEmpty))
        {
            MovingSockets.Remove(carrier);
            carrier.SceneObject.Destroy();
        }
    }

    protected override void OnStart() => PopulateSlideSockets(Density);

    private SceneObject Mount(SceneObject template, string name)
    {
        var copy = template.Clone(Transform);
        copy.Name = name;
        Get<Layer>()!.Add(copy.Get<Layer>()!);
        return copy;
    }

    private float SlopeAt(float progress)
    {
        var tangent = SlidePath.TangentAt(progress);
        var slope = MathF.Abs(tangent.Y / tangent.X);
        return float.IsNaN(slope) ? MinSlope : Maths.Clamp(slope, MinSlope, MaxSlope);
    }
}
