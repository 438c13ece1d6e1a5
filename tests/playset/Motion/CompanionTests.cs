/*
 * Checks the playset's helpers that pass on forces and torques, swing and pull arms, drag pieces
 * and tie them to parallax layers. Each test wires a few scene objects together by their fields,
 * triggers one of them and reads the resulting velocity, angle or position at the far end. Springs
 * and targets are mostly driven by direct calls, one call being one step of motion, so the
 * expected numbers can be worked out by hand. The dragger needs the whole world instead, with a
 * camera, touches and steps.
 */
using Glenmo.Content.Kit;
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Core.Parallax;
using PimoPlayset.Parallax;
using PimoPlayset.Rotation;
using PimoPlayset.Utils.Motion;
using PimoTouch;

namespace Glenmo.Playset.Tests.Motion;

/// <summary>The small components that hand forces on, keep springs going and carry things along.</summary>
public sealed class CompanionTests : WorldTest
{
    [Theory]
    [InlineData(2, 4, 0, 2, 0)]
    [InlineData(0.5f, 1, -1, 2, -2)]
    [InlineData(0, 4, 0, 0, 0)]
    [InlineData(-1, 4, 0, 0, 0)]
    public void AForceReachesAMoveableAsWorldVelocityThroughItsRouting(
        float mass, float forceX, float forceY, float velocityX, float velocityY)
    {
        // The turned and doubled parent is there to do nothing: the velocity counts in world
        // terms, so neither its rotation nor its scale may show in the result.
        var parent = new SceneObject("Parent") { LocalRotation = Quaternion.AboutZ(90), LocalScale = new Vector3(2) };
        var moveable = new SceneObject("Piece", parent).Add<Moveable>();
        moveable.Velocity = new Vector2(1, 1);
        var applier = moveable.SceneObject.Add(new MoveableForceApplier { m_Moveable = moveable, m_Mass = mass });
        var routing = new SceneObject("Routing").Add(new ForceRouting { m_Target = applier });

        // The force divided by the mass is added to the velocity the piece has, so a force of 4 on
        // a mass of 2 turns 1 into 3. A mass of zero or less adds nothing, which also avoids a
        // division by zero.
        routing.ApplyForce(new Vector2(forceX, forceY));

        AssertNear(new Vector2(1 + velocityX, 1 + velocityY), moveable.Velocity);
    }

    [Fact]
    public void ATorqueReachesOnlyATargetThatTakesTorques()
    {
        var arm = new SceneObject("Arm").Add(new Rotatable { m_Mass = 2 });
        // The second routing points at a Moveable on the arm's own object. That takes no torques,
        // so its target reads as null and the arm must not be turned by way of their shared
        // object.
        var (toArm, toNothing) = (new SceneObject("A").Add(new TorqueRouting { m_Target = arm }),
            new SceneObject("B").Add(new TorqueRouting { m_Target = arm.SceneObject.Add<Moveable>() }));

        toArm.ApplyTorque(1);
        toNothing.ApplyTorque(1);
        new SceneObject("C").Add<TorqueRouting>().ApplyTorque(1);

        Assert.Null(toNothing.Target);
        // One torque of 1 on a mass of 2 gives 0.5; if the second had got through as well, this
        // would be 1.
        Assert.Equal(0.5f, arm.AngularVelocity, 0.0001f);
    }

    [Fact]
    public void AKeptRotationSpringStartsSwingingAndNeverLosesItsLeastEnergy()
    {
        // A parent that doubles the arm makes the world length 2, which the push and the energy are measured by.
        var parent = new SceneObject("Parent") { LocalScale = new Vector3(2) };
        var arm = new SceneObject("Arm", parent).Add(new Rotatable { m_Mass = 1 });
        var spring = arm.SceneObject.Add(new RotationSpring { Stiffness = 0.05f, Damping = 0.2f });
        // Adding the keeper is enough to push the resting arm. A speed of 0.5 at a length of 2
        // holds ½ × 1 × (2 × 0.5)² = 0.5, exactly the least energy asked for.
        var keeper = arm.SceneObject.Add(
            new MinRotationSpringEnergy { m_Spring = spring, m_MinEnergy = 0.5f, m_Damping = 0.2f });

        Assert.Equal(0.5f, arm.AngularVelocity, 0.0001f);
        Assert.Equal(0.5f, keeper.Energy, 0.001f);
        for (var i = 0; i < 600; i++)
        {
            // With each application of the spring the keeper sets the damping anew: its own 0.2
            // while the energy is above the least, and none otherwise, so that the swing is not
            // drained further.
            spring.ApplySpring();
            Assert.Equal(keeper.Energy > 0.5f ? 0.2f : 0, spring.Damping);
        }

        // Damped at 0.2 a step all along, it would have nothing left.
        Assert.InRange(keeper.Energy, 0.2f, 0.5f);

        // Once disabled it lets the spring's damping be and the swing dies away.
        keeper.Enabled = false;
        // The keeper may have left the damping at zero when it was disabled, so the test sets it
        // again before it lets the swing die.
        spring.Damping = 0.2f;
        for (var i = 0; i < 600; i++)
        {
            spring.ApplySpring();
        }

        Assert.True(keeper.Energy < 0.001f, $"{keeper.Energy}");
    }

    [Fact]
    public void AKeeperWithoutASpringHasNoEnergyAndCountsAsAboveItsLeast()
    {
        // Zero energy is less than the 1 demanded, yet the keeper reports itself as above it, so
        // code that asks will not try to push a spring that is not there.
        var keeper = new SceneObject("Keeper").Add(new MinRotationSpringEnergy { m_MinEnergy = 1 });
        Assert.Equal((0f, true), (keeper.Energy, keeper.IsAboveMinEnergy));
    }

    [Theory]
    [InlineData(80, 0.1f, 0, 81.5f)]
    [InlineData(100, 0.1f, 0, 99.5f)]
    [InlineData(80, 0.1f, 1, 81)]
    [InlineData(80, 0, 1, 80)]
    public void ASpringTargetTurnsAnArmOneStepTowardsTheWayFromItToThePivot(
        float degrees, float stiffness, float damping, float turned)
    {
        // The pivot lies straight above the target, at 90 degrees from it.
        var arm = new SceneObject("Arm") { LocalPosition = new Vector3(3, 1, 0) }.Add<Rotatable>();
        arm.Degrees = degrees;
        // Speeds are in radians a step, hence the conversion of half a degree. Starting from 80,
        // the pull of 0.1 × 10 and this half make 81.5; from 100 the pull turns round and gives
        // 99.5. A damping of 1 wipes out the half degree but not the new pull.
        arm.AngularVelocity = 0.5f * MathF.PI / 180;
        var target = new SceneObject("Target") { LocalPosition = new Vector3(3, -2, 0) }
            .Add(new RotationSpringTarget { Rotatable = arm, Stiffness = stiffness, Damping = damping });

        target.UpdateTarget();

        // Ten degrees off, the pull is a degree a step, on top of the half degree it had unless damped away.
        Assert.Equal(turned, arm.Degrees, 0.001f);
    }

    [Fact]
    public void ASimpleDraggerFollowsTheFingerAndComesToRestWhereItWasLeft()
    {
        var camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        var layers = new SceneObject("Layers").Add<Layer>().SceneObject;
        var area = new TouchArea { Camera = camera, UseRendererBounds = false, Extents = Vector2.One };
        var grabbable = new SceneObject("Toy", layers).With(new Layer(), area, new TouchAreaGrabber()).Add<Grabbable>();
        var dragger = grabbable.SceneObject.Add(
            new SimpleDragger { m_Moveable = grabbable.SceneObject.Add<Moveable>(), m_Grabbable = grabbable });

        Step();
        dragger.Target = new Vector2(4, 0);
        Step();
        // Each step covers a quarter of the way that is left: 1 of 4, then 0.75 of the remaining
        // 3.
        Assert.Equal(1, grabbable.Position.X, 0.001f);
        Step();
        Assert.Equal(1.75f, grabbable.Position.X, 0.001f);

        // Grabbed half a unit right of its middle, it is let go by a finger at 6 units, and settles at 5.5.
        dragger.Target = Vector2.Zero;
        StepSeconds(2);
        // A unit is 100 pixels wide and the middle lies at 640, so 690 is half a unit to the right
        // and 1240 is 6 units. The dragger has to keep the offset of the grip, or the toy would
        // jump to the finger and rest at 6.
        Press(new Vector2(690, 400));
        Slide(new Vector2(690, 400), new Vector2(1240, 400));
        Lift(new Vector2(1240, 400));
        StepSeconds(2);

        AssertNear(new Vector2(5.5f, 0), grabbable.Position);
        Assert.Equal(60, Clock.TargetFrameRate);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 0)]
    public void AParallaxAnchorRidesWithItsLayerAndItsVelocityTellsTheLayersMotion(float motionScale, float reported)
    {
        var root = new SceneObject("Root").Add<ParallaxTransform>();
        var projector = root.SceneObject.Add(new ParallaxProjector { m_FocalLength = 1 });
        var layer = new SceneObject("Far", root.Transform).Add(new ParallaxTransform { m_LocalParallaxDepth = 1 });
        // The piece has no parent, so it can follow the layer through the anchor alone.
        var piece = new SceneObject("Cloud") { LocalPosition = new Vector3(1, 2, 0) }.Add<Moveable>();
        var anchor = piece.SceneObject.Add(new ParallaxAnchor { m_Dock = layer, m_MotionScale = motionScale });
        var anchored = 0;
        anchor.OnDidApplyAnchor += _ => anchored++;

        // At depth 1 under a focal length of 1 the layer goes half as far as the view's shift of 4.
        projector.ParallaxPosition = new Vector2(4, 0);

        AssertNear(new Vector2(-1, 2), piece.Position);
        // The layer's shift of -2 is multiplied by the motion scale for the reported velocity,
        // giving -2, -1 or 0, while the position moves the full way in all three cases.
        AssertNear(new Vector2(-2 * reported, 0), piece.Velocity);
        Assert.Equal(1, anchored);

        // With the anchor disabled, the layer goes back without the piece, which stays where it
        // was last put.
        anchor.Enabled = false;
        projector.ParallaxPosition = Vector2.Zero;
        AssertNear(new Vector2(-1, 2), piece.Position);
    }

    /// <summary>
    /// Compares by distance, so small rounding errors on both axes count together.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}.");
}
