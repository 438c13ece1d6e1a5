/*
 * Checks parts of a rig against numbers worked out by hand: anchors on a tube, springs and docks
 * on an arm, reactors that turn a change of a body's velocity into a swelling, a previewer of
 * faces and a measurer of bounds. The constructor sets up a scene with a rig driver, and the first
 * two tests hang their parts below it, advance the world with Step and read where things ended up.
 * The other tests build objects of their own and need no step, since setting a velocity or calling
 * a method has its effect at once.
 */
using Glenmo.Content.Kit;
using PimoCore.Scenes;
using PimoPlayset.Bezier;
using PimoPlayset.Core;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Rigs;
using PimoPlayset.Scene;
using PimoPlayset.Utils.Renderer;

namespace Glenmo.Playset.Tests.Rigs;

/// <summary>Parts that follow a curve or swell when their body is jolted, and aids that pose and measure.</summary>
public sealed class RigPartTests : WorldTest
{
    /// <summary>
    /// Parent of the parts that the two stepping tests build; it carries the RigDriver.
    /// </summary>
    private readonly SceneObject m_Rig;

    public RigPartTests()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        var root = new SceneObject("Scene").With(new PlaysetSceneController(), new RigManager());
        m_Rig = new SceneObject("Rig", root).With(new RigDriver());
    }

    /// <summary>
    /// A slope of (1, 0.5) is atan(0.5) = 26.565 degrees. The amount scales it, so -0.5 gives
    /// -13.28 and 0 gives no tilt, and inverting takes it from 180, which gives 153.435.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 26.565f)]
    [InlineData(false, -0.5f, -13.28f)]
    [InlineData(true, 1, 153.435f)]
    [InlineData(false, 0, 0)]
    public void AnchorsRideTheirTubeAndTiltByItsSlopeAsTheDriverReshapesIt(
        bool isInverted, float rotationAmount, float degrees)
    {
        // A straight tube from (-2, 0) to (2, 2) about (5, 1): its slope is (1, 0.5) all along.
        var tube = new SceneObject("Chute", m_Rig) { LocalPosition = new Vector3(5, 1, 0) }
            .Add(new BezierRenderer { SampleCount = 4 });
        tube.StartPoint = tube.AddControlPoint("Start", new Vector3(-2, 0, 0));
        // The controls lie at one and two thirds of the way, which makes the curve not just
        // straight but evenly paced. Progress 0.5 is therefore the exact middle, (0, 1) from the
        // tube and (5, 2) in the world.
        tube.StartControl = tube.AddControlPoint("Start Control", new Vector3(-2 / 3f, 2 / 3f, 0));
        tube.EndControl = tube.AddControlPoint("End Control", new Vector3(2 / 3f, 4 / 3f, 0));
        tube.EndPoint = tube.AddControlPoint("End", new Vector3(2, 2, 0));
        var dock = tube.SceneObject.Add(new BezierDock { BezierRenderer = tube });
        var stand = new SceneObject("Stand-in", m_Rig);
        tube.SceneObject.Add(new BezierDriver { BezierDock = dock, BezierRenderer = tube, EditorMeshObject = stand });
        // The two ends keep the default amount of 0; the middle anchor alone takes the values of
        // the row.
        var (start, middle, end) = (Anchor(dock, 0), Anchor(dock, 0.5f, isInverted, rotationAmount), Anchor(dock, 1));
        var tilt = middle.SceneObject.Add<Rotatable>();

        Step();

        Assert.False(stand.IsActive);
        AssertNear(new Vector2(3, 1), start.Moveable.Position);
        AssertNear(new Vector2(5, 2), middle.Moveable.Position);
        AssertNear(new Vector2(7, 3), end.Moveable.Position);
        Assert.Equal(degrees, tilt.GlobalDegrees, 0.01f);

        // The end is local to the tube, so it moves to (5 + 2, 1 - 2) = (7, -1). The controls stay
        // where they were, the curve is no longer straight, and the middle has no simple value to
        // check.
        tube.EndPoint.LocalPosition = new Vector3(2, -2, 0);
        Step();
        AssertNear(new Vector2(7, -1), end.Moveable.Position);
    }

    /// <summary>
    /// A swinging arm's spring turns it before its wrist's dock moves the hand, so the hand keeps to the wrist in the
    /// same step; the bend of a bendy part is its spring's angle over the arm's length.
    /// </summary>
    [Fact]
    public void APartsSpringsTurnItBeforeItsDockCarriesWhatHangsOnIt()
    {
        // The end point, 2 below the pivot, gives the arm the length of 2 by which the bend is
        // divided further down.
        var arm = new SceneObject("Arm", m_Rig).Add(new Rotatable { LocalEndPoint = -2 * Vector2.UnitY });
        arm.AngularVelocity = 0.1f;
        var spring = arm.SceneObject.Add<RotationSpring>();
        var wrist = new SceneObject("Wrist", arm.SceneObject) { LocalPosition = new Vector3(0, -2, 0) }.Add<PartDock>();
        arm.SceneObject.Add(new PartDriver { PartDock = wrist });
        // The hand starts where the wrist is but hangs on the rig, not on the arm, so the arm's
        // turning cannot carry it along; the anchor to the dock has to.
        var hand = new SceneObject("Hand", m_Rig) { LocalPosition = new Vector3(0, -2, 0) }.Add<Moveable>();
        hand.SceneObject.Add(new PartAnchor { Dock = wrist });

        Step();

        Assert.InRange(arm.Degrees, 1, 10);
        // Had the dock run before the spring, the hand would be left at the wrist's former place.
        // Even a turn of 1 degree moves the wrist by about 0.035, well beyond the tolerance of
        // 0.001.
        AssertNear(wrist.Position, hand.Position);

        arm.Degrees = 30;
        var stem = new SceneObject("Stem").Add<BendyMesh>();
        // Called directly, without a step, so the spring cannot turn the arm away from 30 degrees
        // first: 30 over a length of 2 is a bend of 15.
        BendyPartDriver.UpdateBendyMesh(stem, spring, null);
        Assert.Equal(15, stem.BendAmount, 1e-4f);
    }

    /// <summary>
    /// The swelling is the change of velocity along the upright, negated and divided by the mass of
    /// 2: from 0 to -4 gives 4 / 2 = 2. A sideways jolt gives none.
    /// </summary>
    [Theory]
    [InlineData(0, -4, 2)]
    [InlineData(0, 4, -2)]
    [InlineData(2, 0, 0)]
    public void APartSwellsAgainstTheJoltOfItsBodyAlongItsOwnUpright(float x, float y, float swelling)
    {
        var body = new SceneObject("Body").Add<Moveable>();
        var belly = new SceneObject("Belly", body.Transform).Add(new Scaleable { m_Mass = 2 });
        belly.SceneObject.Add<ScaleSpring>();
        var reactor = belly.SceneObject.Add<ScalingMotionReactor>();

        body.Velocity = new Vector2(x, y);
        // The same velocity again is no change, so it must add nothing; a reactor that went by the
        // velocity itself would swell twice as much.
        body.Velocity = new Vector2(x, y);

        // No source was assigned: the reactor found the body on the parent by itself.
        Assert.Same(body, reactor.MotionSource);
        Assert.Equal(swelling, belly.ScaleVelocity, 0.0001f);

        reactor.Enabled = false;
        // Stopping the body is the opposite jolt and would bring the swelling back to 0 if the
        // disabled reactor still heard it.
        body.Velocity = Vector2.Zero;
        Assert.Equal(swelling, belly.ScaleVelocity, 0.0001f);
    }

    [Fact]
    public void AScalingReactorHearsABodyGivenToItAtOnceAndTheOthersOnlyOnceTheyAreEnabled()
    {
        var body = new SceneObject("Body").Add<Moveable>();
        var part = new SceneObject("Part");
        var (belly, tail, ear) = (part.Add<Scaleable>(), part.Add<Rotatable>(), part.Add<Stretchable>());
        part.With(new ScaleSpring(), new RotationSpring(), new StretchSpring());
        var (swelling, swinging, stretching) = (part.Add(new ScalingMotionReactor { Enabled = false }),
            part.Add(new RotatingMotionReactor { Enabled = false }),
            part.Add(new StretchingMotionReactor { Enabled = false }));
        (swelling.MotionSource, swinging.MotionSource, stretching.MotionSource) = (body, body, body);

        // Both axes change, so that parts reacting to sideways and to upright motion would all
        // show it.
        body.Velocity = new Vector2(-2, -4);
        Assert.Equal((true, false, false), Moved());

        (swelling.Enabled, swinging.Enabled, stretching.Enabled) = (true, true, true);
        (belly.ScaleVelocity, ear.ScaleVelocity) = (0, 0);
        // The belly and the ear were just set back to 0 and the tail has not moved yet, so what is
        // read next comes from this change alone.
        body.Velocity = Vector2.Zero;
        Assert.Equal((true, true, true), Moved());

        (swelling.Enabled, belly.ScaleVelocity) = (false, 0);
        // The body is given to a disabled reactor, the case in which it listened above. Destroying
        // it has to end that as well, or the next velocity would move the belly.
        swelling.MotionSource = body;
        swelling.DestroyNow();
        body.Velocity = Vector2.One;
        Assert.Equal(0, belly.ScaleVelocity);

        (bool, bool, bool) Moved() => (belly.ScaleVelocity != 0, tail.AngularVelocity != 0, ear.ScaleVelocity != 0);
    }

    [Fact]
    public void ThePreviewerPosesEveryPartOfAFaceWithTheExpressionsMeshes()
    {
        var (wide, smile) = (Mesh.Quad(), Mesh.Quad());
        var face = new SceneObject("Face").Add<Face>();
        var eye = new SceneObject("Eye", face.SceneObject).With(new MeshRenderer())
            .Add(new FacePart { Key = FacePartKey.Eye });
        // The mouth has its renderer on a child, the eye on its own object; the previewer has to
        // find both.
        var mouth = new SceneObject("Mouth", face.SceneObject).Add(new FacePart { Key = FacePartKey.Mouth });
        _ = new SceneObject("Lips", mouth.SceneObject).Add<MeshRenderer>();
        // The part's key picks the mesh: the eye takes the first and the mouth the third. The
        // empty entry between them belongs to neither.
        var expression = new FaceExpression { m_Meshes = [wide, null, smile] };
        var previewer = face.SceneObject.Add(new FaceExpressionPreviewer { Face = face });

        // Without an expression, previewing changes nothing and does not fail.
        previewer.Preview();
        Assert.Equal((null, null), (eye.Mesh, mouth.Mesh));

        previewer.Expression = expression;
        previewer.Preview();
        Assert.Equal((wide, smile), (eye.Mesh, mouth.Mesh));
    }

    [Fact]
    public void TheBoundsConsoleMeasuresWhatIsDrawnBelowItOrElseItsOwnPlace()
    {
        var console = new SceneObject("Sign") { LocalPosition = new Vector3(1, 2, 3) }.Add<RendererBoundsConsole>();
        var bare = console.CalculateBounds();
        Assert.Equal((new Vector3(1, 2, 3), Vector3.Zero), (bare.Center, bare.Size));

        _ = new SceneObject("Board", console.SceneObject) { LocalScale = new Vector3(4, 2, 1) }
            .With(new MeshRenderer { Mesh = Mesh.Quad() });
        _ = new SceneObject("Post", console.SceneObject) { LocalPosition = new Vector3(0, -3, 5) }
            .With(new MeshRenderer { Mesh = Mesh.Quad() });
        // A lamp that draws nothing yet counts with its place, 4 above the sign.
        _ = new SceneObject("Lamp", console.SceneObject) { LocalPosition = new Vector3(-2, 4, 0) }.Add<MeshRenderer>();
        var bounds = console.CalculateBounds();

        // The board spans x from -1 to 3. In y the post reaches down to -1.5 and the lamp's place
        // up to 6, which gives a height of 7.5 about 2.25.
        AssertNear(new Vector2(1, 2.25f), bounds.Center.XY);
        // The post stands 5 further back, yet the centre keeps the sign's own depth.
        Assert.Equal(3, bounds.Center.Z);
        AssertNear(new Vector2(4, 7.5f), bounds.Size.XY);
    }

    /// <summary>
    /// Hangs the anchor on the rig and not on the tube, so that it can get to its place through the
    /// dock alone.
    /// </summary>
    private BezierAnchor Anchor(BezierDock dock, float progress, bool isInverted = false, float rotationAmount = 0) =>
        new SceneObject($"At {progress}", m_Rig).With(new Moveable()).Add(new BezierAnchor
        {
            Dock = dock,
            CurveProgress = progress,
            m_InvertedRotation = isInverted,
            RotationAmount = rotationAmount,
        });

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");
}
