/*
 * Checks the joints that move a rig's limbs: a two-part leg, cycles that drive a foot or a spring
 * by a phase, and anchors that follow a dock. Setting Phase or LocalEndPoint takes effect at once
 * and can be read straight back, while anchored parts move when UpdateDock is called on their
 * dock. Leg builds a limb of two parts, each 1 long and pointing down, so its reach is 2.
 * AssertNear allows 0.002 for rounding.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Rigs;
using PimoPlayset.Walking;

namespace Glenmo.Playset.Tests;

public sealed class JointTests : WorldTest
{
    /// <summary>
    /// (0.4, -1.2) is about 1.26 away, so the foot gets there with the knee bent either way. (3, 0)
    /// is beyond the reach of 2, so the straight leg ends at (2, 0).
    /// </summary>
    [Theory]
    [InlineData(0, -2, false, 0, -2)]
    [InlineData(0.4f, -1.2f, false, 0.4f, -1.2f)]
    [InlineData(0.4f, -1.2f, true, 0.4f, -1.2f)]
    [InlineData(3, 0, false, 2, 0)]
    public void ALegReachesItsPointOrPointsAtIt(float x, float y, bool isKneeInverted, float footX, float footY)
    {
        var leg = Leg();
        leg.m_IsKneeInverted = isKneeInverted;
        leg.LocalEndPoint = new Vector2(x, y);

        AssertNear(new Vector2(footX, footY), leg.Shin!.EndPoint);
        AssertNear(leg.Thigh!.EndPoint, leg.Shin.Position);
        Assert.Equal(isKneeInverted, leg.Shin.Degrees < -1);
    }

    [Fact]
    public void ACompoundTakesTheShortWayRoundAndAFootFallsOnceACycle()
    {
        var leg = Leg();
        var gait = new SceneObject("Gait").Add<CompoundCycle>();
        var step = Child(gait, new Vector2(0, -1.5f)).Add(new IKLegCycle { Leg = leg });
        step.SceneObject.Add(new CycleSpeedScale { SpeedScale = 2 });
        var falls = 0;
        Child(gait, new Vector2(0, -1.9f)).Add(new FootfallSensor { m_Leg = leg, ArmedHeight = 0.5f })
            .FootDidFall += (_, _) => falls++;

        gait.Phase = 0.9f;
        // Twice 0.9 is 1.8, and the phase wraps that to 0.8.
        Assert.Equal(0.8f, step.Phase, 1e-4f);

        // Setting the phase may already have counted a fall, so counting starts anew. Then 105
        // steps of 0.02 are 2.1 turns of the gait and 4.2 of the foot, which makes four falls.
        falls = 0;
        for (var i = 0; i < 105; i++)
        {
            gait.Phase += 0.02f;
        }

        Assert.Equal(4, falls);
    }

    /// <summary>
    /// The foot goes counter-clockwise round an ellipse from its lowest point, wherever the phase is set; half blended
    /// it goes half as far from there.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, -0.25f)]
    [InlineData(0.25f, 1, 0.25f, 0.5f, 0)]
    [InlineData(0.5f, 1, 0.5f, 0, 0.25f)]
    [InlineData(1.75f, 1, 0.75f, -0.5f, 0)]
    [InlineData(-0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData(0.25f, 0, 0.25f, 0, -0.25f)]
    public void AFootGoesRoundItsEllipse(float phase, float blend, float stored, float x, float y)
    {
        var leg = Leg();
        // The object's position is the centre of the ellipse. A phase of -0.5 is stored as 0.5,
        // the top, and half a blend brings the foot midway between bottom and top, level with the
        // centre.
        var cycle = new SceneObject("Step") { LocalPosition = new Vector3(0, -1.5f, 0) }.Add(
            new IKLegCycle { Leg = leg, Amplitude = new Vector2(0.5f, 0.25f), m_IsBlendEnabled = true });

        (cycle.Blend, cycle.Phase) = (blend, phase);

        Assert.Equal(stored, cycle.Phase, 1e-6f);
        AssertNear(new Vector2(x, y - 1.5f), leg.EndPoint);
    }

    /// <summary>A stretch swings about its offset by its blend; a rock eases from its wave's value at rest.</summary>
    [Theory]
    [InlineData(0, 0.25f, 1, 0.3f, 10)]
    [InlineData(0, 0.75f, 1, -0.1f, -30)]
    [InlineData(0, 0.25f, 0.5f, 0.2f, 0)]
    [InlineData(0.25f, 0.5f, 0, 0.1f, 10)]
    public void ACycleSwingsTheRestOfItsSpring(float offset, float phase, float blend, float stretched, float rocked)
    {
        // Turned to 350 degrees, so a rock of 20 comes round to 10.
        var ear = new SceneObject("Ear") { LocalRotation = Quaternion.AboutZ(350) };
        var (stretch, rock) = (ear.Add<StretchSpring>(), ear.Add<RotationSpring>());
        Cycle[] cycles =
        [
            ear.Add(new StretchCycle { Spring = stretch, Offset = 0.1f, Amplitude = 0.2f, m_IsBlendEnabled = true }),
            ear.Add(
                new RotationCycle { Spring = rock, Amplitude = 20, m_PhaseOffset = offset, m_IsBlendEnabled = true }),
        ];

        foreach (var cycle in cycles)
        {
            (cycle.Blend, cycle.Phase) = (blend, phase);
        }

        // The stretch is 0.1 + 0.2 x blend x sine. The rock starts from -10: a quarter phase gives
        // -10 + 20 = 10, and half blended -10 + 10 = 0. At blend 0 a phase offset of 0.25 still
        // holds the wave at its top, again 10.
        Assert.Equal(stretched, stretch.RestOffset, 1e-5f);
        Assert.Equal(rocked, rock.RestAngle, 1e-3f);
    }

    [Fact]
    public void AMoveableAnchorTracksByItsSharesAndIsDisabledByAnyOtherDock()
    {
        var dock = new SceneObject("Dock").Add<MoveableDock>();
        var part = new SceneObject("Part").Add<Moveable>();
        var anchor = part.SceneObject
            .Add(new MoveableAnchor { Dock = dock, PositionTracking = 0.5f, RotationTracking = 1, ScaleTracking = 1 });

        dock.Transform.LocalPosition = new Vector3(2, 0, 0);
        dock.Transform.LocalRotation = Quaternion.AboutZ(30);
        dock.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        // Half tracking turns the dock's 2 units into 1, while full tracking takes scale and
        // rotation whole.
        dock.UpdateDock();

        AssertNear(Vector2.UnitX, part.Position);
        AssertNear(new Vector2(2, 0.5f), part.Transform.LocalScale.XY);
        Assert.Equal(30, part.Transform.EulerAngles.Z, 0.01f);

        // A PartDock is not a MoveableDock, so the anchor switches itself off.
        anchor.Dock = new SceneObject("Other").Add<PartDock>();
        Assert.False(anchor.Enabled);
    }

    [Fact]
    public void AnObjectRidesRoundOnABendingMesh()
    {
        var stem = new SceneObject("Stem").Add<BendyMesh>();
        var dock = stem.SceneObject.Add<BendyDock>();
        var flower = new SceneObject("Flower") { LocalPosition = new Vector3(0, 2, 0) }.Add<Moveable>();
        flower.SceneObject.Add(new BendyAnchor { Dock = dock, m_RotationTracking = 1 });

        stem.BendAmount = 45;
        dock.UpdateDock();

        // The flower stays 2 away from the stem's origin but a quarter turn round, while its own
        // rotation goes well past 90 degrees.
        AssertNear(new Vector2(-2, 0), flower.Position);
        Assert.InRange(flower.Transform.EulerAngles.Z, 140, 155);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.002f, $"{actual} is not {expected}");

    private static SceneObject Child(Component parent, Vector2 at) =>
        new("Child", parent.SceneObject) { LocalPosition = at.WithZ(0) };

    private static IKLeg Leg()
    {
        var leg = new SceneObject("Leg").Add<IKLeg>();
        leg.Thigh = Child(leg, default).Add(new Rotatable { LocalEndPoint = -Vector2.UnitY });
        // The shin hangs on the leg, not on the thigh, so the leg has to move it to the knee.
        leg.Shin = Child(leg, default).Add(new Rotatable { LocalEndPoint = -Vector2.UnitY });
        return leg;
    }
}
