using PimoPlayset.Walking;

namespace Glenmo.Content.Playset;

/// <summary>An arm, and where its hand is from the shoulder.</summary>
public sealed record Arm(RotationSpring Spring, Vector2 Hand);

/// <summary>The sprung parts of a character, under its child "Rig". Left and right are the screen's.</summary>
/// <param name="Rig">Carries all the parts, and bobs when the character walks.</param>
/// <param name="Jaw">Works the mouth while chewing.</param>
/// <param name="Legs">Left and right, under "Rig/Legs".</param>
public sealed record CharacterBody(
    Moveable Rig,
    RotationSpring Torso,
    StretchSpring Belly,
    RotationSpring Head,
    Face Face,
    StretchSpring Jaw,
    Arm LeftArm,
    Arm RightArm,
    IKLeg[] Legs,
    RotationSpring? Tail)
{
    /// <summary>Joints a drawing of the cast under a root that has a moveable and a layer.</summary>
    public static CharacterBody Build(SceneObject root, Drawing art, Expressions expressions)
    {
        root.GetOrAdd<RigDriver>();
        var rig = root.Child("Rig").With(new Layer(), new Moveable());
        var tail = art.Find("tail") is { } tailArt ? Limb(rig, "Tail", tailArt, BodyPartKey.Tail) : null;

        var hips = rig.Child("Legs").With(new Layer());
        IKLeg[] legs = [Leg(hips, art, "left"), Leg(hips, art, "right")];

        var torso = Limb(rig, "Torso", art["torso"], BodyPartKey.Torso);
        var neck = art.PointOf("head") - art.PointOf("torso");
        var torsoSpring = torso.Swings(neck, Swing.Torso, RigOrder.Torso);
        var belly = torso.Squashes(neck.Y, RigOrder.Torso);
        var dock = torso.Carries<PartDock>();

        var head = rig.Child("Head", art.PointOf("head")).With(new Layer(), new BodyPart { Key = BodyPartKey.Skull });
        var headSpring = head.HangsOn(dock).Swings(art["head"].PointOf("hat"), Swing.Head, RigOrder.Head);
        head.Carries<MoveableDock>();
        var face = DrawHead(head, art["head"], expressions);

        return new CharacterBody(
            rig.Get<Moveable>()!,
            torsoSpring,
            belly,
            headSpring,
            face,
            AddJaw(face),
            AddArm(rig, art, "left", dock),
            AddArm(rig, art, "right", dock),
            legs,
            tail?.HangsOn(dock).Swings(art["tail"].Flat.Bounds.Center.XY * 1.5f, Swing.Tail));
    }

    /// <summary>A spring that lets the face's mouth open and close.</summary>
    public static StretchSpring AddJaw(Face face) => face.SceneObject.Part("Mouth")
        .With(new Stretchable(), new PartDriver { DriverPriority = RigOrder.Extremity })
        .Add(new StretchSpring { Stiffness = 0.4f, Damping = 0.5f });

    private static SceneObject Limb(SceneObject rig, string name, Drawing art, BodyPartKey key) =>
        rig.Layer(name, art.Position).With(new MeshRenderer { Mesh = art.Flat }, new BodyPart { Key = key });

    private static Face DrawHead(SceneObject head, Drawing art, Expressions expressions)
    {
        foreach (var part in art.Children.Where(part => part.Name != "hat"))
        {
            if (part.Name == "face")
            {
                head.AddFace(part, expressions);
                continue;
            }

            var drawn = head.Child(part.Name, part.Position).With(new MeshRenderer { Mesh = part.Flat });
            if (part.Name is "ear-left" or "ear-right" or "tuft")
            {
                // Short ears would whirl if their weight sat where it really is.
                var outward = part.Flat.Bounds.Center.XY;
                drawn.With(new BodyPart { Key = BodyPartKey.Ear })
                    .Swings(outward.Normalized * MathF.Max(outward.Length() * 2, 0.45f), Swing.Ear);
            }
        }

        return head.FindBelow<Face>()!;
    }

    private static Arm AddArm(SceneObject rig, Drawing art, string side, IDock shoulders)
    {
        var drawing = art[$"arm-{side}"];
        var hand = drawing.PointOf($"hand-{side}");
        var arm = Limb(rig, $"Arm {side}", drawing, BodyPartKey.Arm).HangsOn(shoulders);
        return new Arm(arm.Swings(hand, Swing.Arm), hand);
    }

    // The knees bend outwards, the way the feet point.
    private static IKLeg Leg(SceneObject hips, Drawing art, string side)
    {
        var (thigh, shin, foot) = (art[$"thigh-{side}"], art[$"shin-{side}"], art[$"foot-{side}"]);
        var leg = hips.Child($"Leg {side}", thigh.Position).With(new BodyPart { Key = BodyPartKey.Leg });
        var upper = leg.Child("Thigh").With(new MeshRenderer { Mesh = thigh.Mesh });
        var lower = upper.Child("Shin", shin.Position).With(new MeshRenderer { Mesh = shin.Mesh });
        lower.Child("Foot", foot.Position).With(new MeshRenderer { Mesh = foot.Flat });
        return leg.Add(new IKLeg
        {
            Thigh = upper.Add(new Rotatable { LocalEndPoint = shin.Position }),
            Shin = lower.Add(new Rotatable { LocalEndPoint = foot.Position }),
            m_LocalEndPoint = shin.Position + foot.Position,
            m_IsKneeInverted = side == "right",
        });
    }
}
