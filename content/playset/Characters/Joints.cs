namespace Glenmo.Content.Playset;

/// <summary>How loosely a part swings: its spring's stiffness and damping, and the most a jolt may turn it.</summary>
public readonly record struct Swing(float Stiffness, float Damping, float LimitDegrees)
{
    public static Swing Torso => new(0.15f, 0.22f, 7);

    public static Swing Head => new(0.1f, 0.2f, 10);

    public static Swing Arm => new(0.06f, 0.16f, 40);

    public static Swing Leg => new(0.05f, 0.12f, 35);

    public static Swing Ear => new(0.09f, 0.13f, 24);

    public static Swing Tail => new(0.05f, 0.12f, 22);
}

/// <summary>When each driver of a rig runs in a step, highest first: what hangs on a part comes after it.</summary>
public static class RigOrder
{
    public const int Behaviour = 60;
    public const int GaitBlend = 50;
    public const int Gait = 40;
    public const int Torso = 30;
    public const int Head = 20;
    public const int Extremity = 10;
}

/// <summary>Makes objects into sprung, jointed parts of a rig.</summary>
public static class Joints
{
    /// <summary>The part swings about its origin whenever what carries it is jolted.</summary>
    /// <param name="tip">Where its weight is, from its origin.</param>
    public static RotationSpring Swings(this SceneObject part, Vector2 tip, Swing swing, int order = RigOrder.Extremity)
    {
        part.With(new Rotatable { LocalEndPoint = tip }, new RotatingMotionReactor()).Driven(order);
        return part.Add(new RotationSpring
        {
            Stiffness = swing.Stiffness,
            Damping = swing.Damping,
            RotationLimit = swing.LimitDegrees,
        });
    }

    /// <summary>The part squashes and stretches along its height whenever what carries it is jolted.</summary>
    public static StretchSpring Squashes(this SceneObject part, float height, int order = RigOrder.Extremity)
    {
        part.With(new Stretchable { UnstretchedSize = height }, new StretchingMotionReactor()).Driven(order);
        return part.Add(new StretchSpring { Stiffness = 0.12f, Damping = 0.2f, StretchLimit = height / 6 });
    }

    /// <summary>Other parts can hang on this one, which must swing or squash.</summary>
    public static TDock Carries<TDock>(this SceneObject part) where TDock : Dock, new()
    {
        var dock = part.Add<TDock>();
        part.Get<PartDriver>()!.Dock = dock;
        return dock;
    }

    /// <summary>The part stays where it lies on the dock, without taking on its turn or stretch.</summary>
    public static SceneObject HangsOn(this SceneObject part, IDock dock)
    {
        part.GetOrAdd<Moveable>();
        return part.With(new PartAnchor { Dock = dock });
    }

    private static void Driven(this SceneObject part, int order) => part.GetOrAdd<PartDriver>().DriverPriority = order;
}
