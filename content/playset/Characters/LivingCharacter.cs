using PimoPlayset.Time;

namespace Glenmo.Content.Playset;

/// <summary>
/// A piece that breathes, blinks, watches what is held, eats, answers a tap, walks, sits, wears a hat and sleeps. Each
/// step of <see cref="Build"/> can also be taken by itself, for rigs that are put together differently.
/// </summary>
public sealed record LivingCharacter(
    Piece Piece, CharacterBody Body, Expressions Expressions, CharacterStates States, EatingMouth Mouth)
{
    /// <summary>A hat's band sits this far below the top of the skull.</summary>
    private const float HatDepth = 0.17f;

    public SceneObject Root => Piece.SceneObject;

    /// <summary>All that draws the character, for tinting.</summary>
    public List<MeshRenderer> Renderers => Body.Rig.FindAllBelow<MeshRenderer>();

    /// <param name="art">A drawing with the skeleton of those in characters/.</param>
    /// <param name="piece">The component to use, for classes derived from <see cref="Piece"/>.</param>
    /// <param name="sleeper">By default one that sleeps every night.</param>
    public static LivingCharacter Build(
        SceneObject parent, Type kind, Drawing art, Voice voice, Piece? piece = null, TimeStateSleeper? sleeper = null)
    {
        var root = parent.Child(kind.Name);
        piece = root.MakePiece(PieceSKU.Of(kind), Outline(art), mass: 3, piece);
        root.Child("Seat", art.PointOf("seat")).Add<ButtAnchor>();

        var expressions = new Expressions(art["face"], voice);
        var body = CharacterBody.Build(root, art, expressions);
        var head = body.Head.SceneObject;
        var crown = art["head"].PointOf("hat");
        piece.StackingSocket(crown - new Vector2(0, HatDepth), on: head);
        root.Walks(body, root.Child("Footsteps").Variants(PieceSounds.Footstep));
        SweepTailWhenSeated(body.Tail, art);

        var states = new CharacterStates(root, body, expressions, TemperOf(kind.Name));
        var mouth = states.EatsAt(head.Layer("Bite", art["head"].PointOf("bite")), splats: root.Layer("Splats"));
        states.ReactsAs(piece);
        states.SleepsAtNight(root.Layer("Dreams", art.PointOf("hat") + new Vector2(0.7f, -0.2f)), sleeper);
        return new LivingCharacter(piece, body, expressions, states, mouth);
    }

    /// <summary>The same number from 0 to 1 for the same name, bake after bake.</summary>
    public static float TemperOf(string name) => name.Aggregate(7, (sum, letter) => (sum * 31 + letter) % 101) / 100f;

    /// <summary>Lets the hands take pieces. They have no sockets otherwise.</summary>
    public (Socket Left, Socket Right) AddHands() => (Hand(Body.LeftArm), Hand(Body.RightArm));

    private static Socket Hand(Arm arm) => arm.Spring.SceneObject.SnappingSocket<HoldingAnchor>("Hand", arm.Hand);

    // Head and body, without the ears and tail that reach over the neighbours.
    private static Rect Outline(Drawing art)
    {
        var half = MathF.Max(art["skull"].Bounds.Width * 0.42f, art["torso"].Bounds.Width / 2);
        return Rect.Between(new Vector2(-half, 0), new Vector2(half, art.PointOf("hat").Y));
    }

    private static void SweepTailWhenSeated(RotationSpring? tail, Drawing art) => tail?.SceneObject.Add(
        new RaiseSittingTail { m_RaiseAngle = 14 * Maths.Sign(art["tail"].Bounds.Center.X), m_RangeScale = 0.6f });
}

/// <summary>Puts living characters in stock.</summary>
public static class Casting
{
    /// <summary>There is one of each, drawn as the file below characters/ that is named after the kind.</summary>
    public static LivingCharacter Cast(
        this PlaysetBuilder set, Type kind, Voice voice, TimeStateSleeper? sleeper = null) =>
        set.Stock(kind, supply: 1, entry =>
            LivingCharacter.Build(entry, kind, Art.Named(kind.Name, below: "characters"), voice, sleeper: sleeper));
}
