/*
 * Checks parts that sway by themselves. The constructor builds a scene root with its managers and
 * a rig below it, and most tests hang their parts there and call Step, which runs the drivers.
 * Running waves are sampled by separate drivers placed at the part's rest, whereas the periodic
 * drivers sit on the part and count frames of their own. The empty compound and the wing stay
 * outside the rig and are updated by direct calls.
 */
using Glenmo.Content.Kit;
using PimoCore.Scenes;
using PimoPlayset.Core;
using PimoPlayset.PeriodicMotion;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Bird;
using PimoPlayset.Scene;
using PimoPlayset.Spots;
using PimoPlayset.Spots.PeriodicMotion;
using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace Glenmo.Playset.Tests.Rigs;

/// <summary>Parts and props that sway by themselves, stepped by the playset's own loop.</summary>
public sealed class PeriodicMotionTests : WorldTest
{
    private readonly SceneObject m_Rig;

    public PeriodicMotionTests()
    {
        BuiltIn.Add(nameof(SceneMap), new SceneMap());
        var root = new SceneObject("Scene").With(new PlaysetSceneController(), new SpotManager(), new RigManager());
        m_Rig = new SceneObject("Rig", root).With(new RigDriver());
    }

    /// <summary>
    /// The quarter turn of the resting object makes the bob's upward direction point to minus x. So
    /// x runs 3, 1, 3, 5, 3 while y stays at 1.
    /// </summary>
    [Fact]
    public void ABobDriverMovesItsPartAlongARunningSineTurnedByItsOwnObject()
    {
        // A quarter turn a step from the start, the sine of amplitude 2 runs 0, 2, 0, -2, 0.
        var wave = new SceneObject("Wave", m_Rig).Add(new RunningSine { Amplitude = 2, m_PhaseStep = 0.25f });
        var part = new SceneObject("Boat", m_Rig).Add<Moveable>();
        new SceneObject("Rest", m_Rig) { LocalPosition = new Vector3(3, 1, 0), LocalRotation = Quaternion.AboutZ(90) }
            .Add(new RunningWaveBobDriver { Source = wave, Target = part, Amplitude = 1 });

        List<float> swung = [];
        for (var i = 0; i < 5; i++)
        {
            Step();
            Assert.Equal(1, part.Position.Y, 0.0001f);
            swung.Add(3 - part.Position.X);
        }

        Assert.Equal([0, 2, 0, -2, 0], swung.Select(x => MathF.Round(x, 4)));
    }

    /// <summary>
    /// The waves give 4 and 0.5, which is 2 multiplied and 4.5 added. Times the amplitude of 5,
    /// plus the resting angle of 10, that makes 20 or 32.5.
    /// </summary>
    [Theory]
    [InlineData(CompoundRunningWave.Operation.Multiply, 20)]
    [InlineData(CompoundRunningWave.Operation.Add, 32.5f)]
    public void ARotationDriverRocksItsPartByACompoundWaveAboutItsOwnAngle(
        CompoundRunningWave.Operation operation, float degrees)
    {
        // Halfway along a curve from time 1 to 3 is its value at 2, which is 4; the sine stands at its top, 0.5.
        var compound = new SceneObject("Waves", m_Rig).Add(new CompoundRunningWave { OperationType = operation });
        new SceneObject("Sine", compound.SceneObject).Add(new RunningSine { Amplitude = 0.5f, Phase = 0.25f });
        new SceneObject("Curve", compound.SceneObject)
            .Add(new RunningAnimationCurve { Curve = KeyCurve.Linear(1, 0, 3, 8), Phase = 0.5f });
        var arm = new SceneObject("Flower", m_Rig).Add<Rotatable>();
        new SceneObject("Rest", m_Rig) { LocalRotation = Quaternion.AboutZ(10) }
            .Add(new RunningWaveRotationDriver { Source = compound, Target = arm, Amplitude = 5 });

        Step();

        Assert.Equal(degrees, arm.Degrees, 0.001f);
    }

    /// <summary>
    /// A product over no waves would naturally come to 1, so the empty case must give 0 by a rule
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData(CompoundRunningWave.Operation.Add)]
    [InlineData(CompoundRunningWave.Operation.Multiply)]
    public void ACompoundWithoutWavesGivesNothing(CompoundRunningWave.Operation operation)
    {
        var compound = new SceneObject("Waves").Add(new CompoundRunningWave { OperationType = operation });
        compound.Advance();
        Assert.Equal(0, compound.Evaluate());
    }

    [Fact]
    public void ABobDriverBobsAboutItsHeightOnEnablingAndLetsItsPartBePushedAside()
    {
        var boat = new SceneObject("Boat", m_Rig) { LocalPosition = new Vector3(2, 1, 0) }.Add<Moveable>();
        var bob = boat.SceneObject.Add(new PeriodicBobDriver { m_Wave = new SineWave(0.1f, 1) });

        // The first step shows frame 0, so frame 30, the top, comes on step 31. Sixty more reach
        // the bottom.
        Step(31);
        Assert.Equal(1.1f, boat.LocalPosition.Y, 0.0001f);
        // The driver writes the height alone, so an x set from elsewhere stays.
        boat.LocalPosition = new Vector2(5, boat.LocalPosition.Y);
        Step(60);
        Assert.Equal((5, 0.9f), (boat.LocalPosition.X, MathF.Round(boat.LocalPosition.Y, 4)));

        // Backwards, a quarter of the way into the wave is its bottom.
        bob.EnableBob(flipDirection: true);
        Step(31);
        // Enabling starts the count at 0, and FrameCount already holds the next frame: after 31
        // steps back it is -31 and the frame shown is -30.
        Assert.Equal((-30, 0.9f), (bob.FrameCount + 1, MathF.Round(boat.LocalPosition.Y, 4)));

        bob.DisableBob();
        Step(10);
        Assert.Equal(0.9f, boat.LocalPosition.Y, 0.0001f);
    }

    [Fact]
    public void ARotationDriverResumesWhereItStoppedUnlessReset()
    {
        var flower = new SceneObject("Flower", m_Rig).Add<Rotatable>();
        var rock = flower.SceneObject.Add(new PeriodicRotationDriver { m_Wave = new SineWave(10, 1) });

        // Frames 0 to 29 are shown and the pause does not count, so the step after it shows frame
        // 30, the top.
        Step(30);
        rock.DisableRotation();
        Step(10);
        rock.EnableRotation(flipDirection: false);
        Step();
        Assert.Equal(10, flower.Degrees, 0.001f);

        rock.Reset();
        Step();
        Assert.Equal(0, flower.Degrees, 0.001f);

        rock.EnableRotation(flipDirection: true);
        // One step after the reset the count is 1, so going back to frame -30 takes 32 steps.
        Step(32);
        Assert.Equal(-10, flower.Degrees, 0.001f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void AWingEasesIntoItsBeatAndSwingsBetweenRestAndTwiceItsRange(bool isInverted, float way)
    {
        var wing = new SceneObject("Wing").Add<Rotatable>();
        var flapper = wing.SceneObject.Add(
            new BirdWingFlapper { m_AmountResponse = 0.1f, Range = 30, Period = 20, IsInverted = isInverted });
        flapper.TargetAmount = 1.7f;
        List<float> amounts = [];
        for (var i = 0; i < 3; i++)
        {
            flapper.UpdateFlapper();
            amounts.Add(MathF.Round(flapper.Amount, 4));
        }

        Assert.Equal(1, flapper.TargetAmount);
        // An update covers a tenth of what is left to the target, which was held to 1: 0.1, then
        // 0.1 + 0.09, then 0.19 + 0.081.
        Assert.Equal([0.1f, 0.19f, 0.271f], amounts);

        // At full size, a quarter of the way into the beat is its top and three quarters its rest.
        flapper.Amount = 1;
        List<(int, float)> beats = [];
        for (var i = 0; i < 17; i++)
        {
            flapper.UpdateFlapper();
            if (flapper.FrameCount % 5 == 0)
            {
                // Adding 0 turns a negative zero, which an inverted wing can give, into a plain
                // one.
                beats.Add((flapper.FrameCount, MathF.Round(wing.Degrees, 3) + 0));
            }
        }

        // Three updates came before, so 17 more reach 20, where the count wraps to 0. The angle is
        // 30 x (1 + sine), which gives 60, 30, 0 and 30.
        Assert.Equal<(int, float)>([(5, 60 * way), (10, 30 * way), (15, 0), (0, 30 * way)], beats);
        flapper.TargetAmount = -1;
        Assert.Equal(0, flapper.TargetAmount);
    }
}
