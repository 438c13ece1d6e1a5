using PimoPlayset.Core;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Rigs;
using PimoPlayset.Walking;

namespace Glenmo.Playset.Tests;

public sealed class JointTests : WorldTest
{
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
        Assert.Equal(0.8f, step.Phase, 1e-4f);

        falls = 0;
        for (var i = 0; i < 105; i++)
        {
            gait.Phase += 0.02f;
        }

        Assert.Equal(4, falls);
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
        dock.UpdateDock();

        AssertNear(Vector2.UnitX, part.Position);
        AssertNear(new Vector2(2, 0.5f), part.Transform.LocalScale.XY);
        Assert.Equal(30, part.Transform.EulerAngles.Z, 0.01f);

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
        leg.Shin = Child(leg, default).Add(new Rotatable { LocalEndPoint = -Vector2.UnitY });
        return leg;
    }
}
