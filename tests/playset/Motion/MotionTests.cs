/*
 * Checks the order of a priority registry and the parts that move, turn, stretch and land a body.
 * The motion tests call the Apply methods themselves instead of stepping the scene, so each call
 * is one step of motion and the expected numbers can be worked out by hand. Velocities are
 * therefore distances or angles per call.
 */
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Utils.Collections;

namespace Glenmo.Playset.Tests.Motion;

public sealed class MotionTests : WorldTest
{
    [Theory]
    [InlineData("A0 B0 C0 D0 E0 F0", "CEFDBA")]
    [InlineData("A0 B2 C0 D1 E2", "EBDCA")]
    public void DriversRunByPriorityAndTiesFallAsTheSearchPutsThem(string registered, string order)
    {
        // The priority is the digit after the letter, compared as a character, and higher digits
        // come first.
        var registry = new PriorityRegistry<string>(driver => driver[1]);
        Array.ForEach(registered.Split(' '), driver => registry.Add(driver));
        // The ties fit a halving search that inserts at the first equal entry it meets. For equal
        // priorities the list grows A, BA, CBA, CDBA, CEDBA, CEFDBA, so a different search would
        // change the order of ties.
        Assert.Equal(order, string.Concat(registry.Contents.Select(driver => driver[0])));
    }

    [Fact]
    public void AMoveableMovesInWorldUnitsUnderAnyParentAndTellsItsEnabledChildren()
    {
        // The quarter turn and the double scale make world and local units differ: a world
        // velocity of (2, 0) is (0, -1) inside this parent.
        var parent = new SceneObject("Parent") { LocalRotation = Quaternion.AboutZ(90), LocalScale = new Vector3(2) };
        var moveable = new SceneObject("Moveable", parent).Add<Moveable>();
        // The object in between has no Moveable, so the news of a move has to pass through it to
        // reach the child.
        var child = new SceneObject("Child", new SceneObject("Between", moveable.Transform)).Add<Moveable>();
        var heard = Vector2.Zero;
        child.OnDidMove += (_, delta) => heard += delta;

        moveable.Velocity = new Vector2(2, 0);
        moveable.ApplyVelocity();
        // A disabled child is still carried along by its parent, so it ends at 4, but it hears
        // only the first move of 2.
        child.Enabled = false;
        moveable.ApplyVelocity();

        AssertNear(new Vector2(0, -1), moveable.LocalVelocity);
        AssertNear(new Vector2(4, 0), child.Position);
        AssertNear(new Vector2(2, 0), heard);
    }

    [Fact]
    public void ARotationSpringGoesTheShortWayRoundAndCapsWhatForcesPutIn()
    {
        var arm = new SceneObject("Arm").Add(new Rotatable { LocalEndPoint = new Vector2(0, 2) });
        var spring = arm.SceneObject.Add(new RotationSpring { RestAngle = 170, RotationLimit = 30, Damping = 0 });
        // From -170 to 170 is 20 degrees through 180 and 340 the other way. A step to -171 shows
        // that the spring took the short way.
        arm.Degrees = -170;
        spring.ApplySpring();
        Assert.Equal(-171, arm.Degrees, 0.01f);

        spring.Settle();
        spring.ApplyForce(new Vector2(3, 0));
        // The selector has a side effect: each of the sixty evaluations advances the spring once
        // before measuring. DeltaAngle measures across the wrap at 180, which a plain subtraction
        // would not.
        var widest = Enumerable.Range(0, 60).Max(_ =>
        {
            spring.ApplySpring();
            return MathF.Abs(Maths.DeltaAngle(170, arm.Degrees));
        });
        Assert.Equal(30, widest, 0.5f);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(0)]
    public void AnArmAtRestKeepsItsAngleExactlyAndASlowTurnAddsUp(float degrees)
    {
        var arm = new SceneObject("Arm").Add<Rotatable>();
        arm.Degrees = degrees;
        arm.ApplyVelocity();
        // The comparison has no tolerance on purpose: with no velocity, the angle must not drift
        // through any conversion.
        Assert.Equal(degrees, arm.Degrees);

        // Angular velocity is in radians per call and Degrees in degrees. A thousand calls of
        // 0.00005 degrees make 0.05.
        arm.AngularVelocity = 0.00005f * Maths.DegreesToRadians;
        for (var i = 0; i < 1000; i++)
        {
            arm.ApplyVelocity();
        }

        // Within what a float holds of each twenty-thousandth of a degree near 90.
        Assert.Equal(degrees + 0.05f, arm.Degrees, 0.005f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStretchSpringKeepsItsAreaAndRestsUnlessItHasALeastEnergy(bool isKept)
    {
        var body = new SceneObject("Body").Add<Stretchable>();
        var spring = body.SceneObject.Add(new StretchSpring { StretchLimit = 0.4f });
        body.SceneObject.Add(
            new MinStretchSpringEnergy { m_Spring = spring, m_MinEnergy = 0.001f, m_Damping = 0.2f, Enabled = isKept });

        spring.ApplyForce(new Vector2(0, -5));
        for (var i = 0; i < 600; i++)
        {
            spring.ApplySpring();
            // A limit of 0.4 allows a scale from 0.6 to 1.4. It is checked after every step, since
            // an overshoot may last for just one.
            Assert.InRange(body.StretchScale, 0.6f, 1.4f);
            Assert.Equal(1, body.Transform.LocalScale.X * body.Transform.LocalScale.Y, 0.0001f);
        }

        // The threshold lies below the least energy of 0.001, which leaves room for the energy to
        // vary while it is kept up.
        Assert.Equal(isKept, spring.Energy > 0.0003f);
    }

    [Fact]
    public void AFootLandsOnASlopeOnlyFromAboveAndFollowsItToItsEnd()
    {
        // The two ends make a floor with a height of half of x, from (0, 0) to (10, 5).
        var floor = new SceneObject("Floor").Add<FloorSegment>();
        new SceneObject("Top", floor.Transform) { LocalPosition = new Vector3(10, 5, 0) }.Add<Moveable>();
        new SceneObject("Bottom", floor.Transform).Add<Moveable>();
        var body = new SceneObject("Body") { LocalPosition = new Vector3(4, 2.5f, 0) }.Add<Moveable>();
        new SceneObject("Foot", body.Transform) { LocalPosition = -Vector3.UnitY }.Add<FootAnchor>();
        var floorable = body.SceneObject.Add<Alignable>().SceneObject.Add<Floorable>();

        // The foot starts at 1.5, under the floor's height of 2 at x = 4. The first round lifts it
        // to 2.5 and must not land; the second brings it down through the floor and must.
        foreach (var (speed, lands) in new[] { (1f, false), (-1f, true) })
        {
            body.Velocity = new Vector2(0, speed);
            body.ApplyVelocity();
            floorable.ApplyFloor(floor);
            Assert.Equal(lands, floorable.CurrentFloor is not null);
        }

        // At x = 6 the floor is 3 high and the foot hangs 1 below the body, hence 4. The next move
        // ends at 10.01, just past the floor's end.
        body.Move(new Vector2(2, 0));
        AssertNear(new Vector2(6, 4), body.Position);
        body.Move(new Vector2(4.01f, 0));
        Assert.Null(floorable.CurrentFloor);
    }

    /// <summary>
    /// Compares by distance, so one tolerance covers both axes together.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");
}
