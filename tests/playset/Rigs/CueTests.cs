/*
 * Checks forces that push by themselves and toggles that show one child at a time, calling their
 * update methods directly instead of running the world. Pushed puts a force on a body whose
 * ForceRouting leads to a Recorder, and the tests read the pushes recorded there. Showing builds a
 * toggle with numbered children, whose active flags or ActiveIndex tell what is shown.
 */
using PimoPlayset.Core;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Toggles;

namespace Glenmo.Playset.Tests;

public sealed class CueTests : WorldTest
{
    [Fact]
    public void APeriodicPushGoesAlongItsAxisThenBackAndRestsBetween()
    {
        var (push, pushes) =
            Pushed(new PeriodicForce { m_Amp = 2, m_Freq = 7.5f, m_DutyCycle = 0.2f, m_AxisAngle = 90 });

        // A step is 0.15 of a cycle; pushes come in the first fifth of each half.
        var steps = "";
        // A step that adds no push is a rest. The axis at 90 degrees turns the amplitude of 2 into
        // (0, 2), written as a plus; a push of another value counts as a minus.
        for (var i = 0; i < 7; i++)
        {
            var count = pushes.Count;
            push.UpdateBehaviour();
            steps += pushes.Count == count ? "." : Round(pushes[^1]) == new Vector2(0, 2) ? "+" : "-";
        }

        Assert.Equal("+..-..+", steps);
    }

    /// <summary>
    /// Twelve updates give eight pushes, the last at the end angle, because the default duration
    /// runs out. The ninth needs the second Activate.
    /// </summary>
    [Fact]
    public void AChangingPushLastsItsDurationAndStartsAgainAtEachActivation()
    {
        var (push, pushes) = Pushed(new LerpingForce { m_StartAngle = 0, m_EndAngle = 90 });

        push.Activate();
        for (var i = 0; i < 12; i++)
        {
            push.UpdateBehaviour();
        }

        Assert.Equal(8, pushes.Count);
        Assert.Equal(new Vector2(0, 0.0045f), Round(pushes[^1]));

        push.Activate();
        push.UpdateBehaviour();
        Assert.Equal(9, pushes.Count);
    }

    [Fact]
    public void AToggleShowsOneChildAtATime()
    {
        var cycle = Showing(Toggle.Modes.Cycle, children: 3);
        cycle.ActiveIndex = 2;
        cycle.ToggleNext();
        Assert.Equal([true, false, false], Shown(cycle));

        // With two children an independent pick would repeat half the time, and slip through four
        // rounds once in 16.
        var random = Showing(Toggle.Modes.Random, children: 2);
        for (var i = 0; i < 4; i++)
        {
            var before = random.ActiveIndex;
            random.ToggleNext();
            Assert.NotEqual(before, random.ActiveIndex);
            Assert.Equal(1, Shown(random).Count(isShown => isShown));
        }

        Showing(Toggle.Modes.Cycle, children: 0).ToggleNext();
    }

    /// <summary>
    /// 90.5 is half a degree past 90 and flips, while 91.5 is too far. -89.5 does not flip though
    /// it is half a degree above -90, and an interval of 0 gives no flips.
    /// </summary>
    [Theory]
    [InlineData(90, 45, 3)]
    [InlineData(90.5f, 45, 3)]
    [InlineData(91.5f, 45, 0)]
    [InlineData(-90, 45, 3)]
    [InlineData(-89.5f, 45, 0)]
    [InlineData(90, 0, 0)]
    public void AWheelFlipsItsToggleInEveryStepJustPastAMultiple(float degrees, float interval, int flips)
    {
        // Four children let three flips end on index 3; with three they would wrap to 0 and look
        // like none.
        var toggle = Showing(Toggle.Modes.Cycle, children: 4);
        var wheel = new SceneObject("Wheel").Add<Rotatable>();
        wheel.Degrees = degrees;
        var trigger = wheel.SceneObject.Add(new ToggleWithRotation { m_Toggle = toggle, RotationInterval = interval });
        trigger.Rotatable = wheel;

        // At rest, as under a spring that has settled: each step turns it by nothing.
        for (var i = 0; i < 3; i++)
        {
            wheel.ApplyVelocity();
            trigger.UpdateToggle();
        }

        Assert.Equal(flips, toggle.ActiveIndex);
    }

    private static Vector2 Round(Vector2 force) => new(MathF.Round(force.X, 5), MathF.Round(force.Y, 5));

    private static (T Push, List<Vector2> Pushes) Pushed<T>(T push) where T : RigBehaviour
    {
        var body = new SceneObject("Body");
        var target = body.Add<Recorder>();
        body.Add(new ForceRouting { m_Target = target });
        return (body.Add(push), target.Pushes);
    }

    private static Toggle Showing(Toggle.Modes mode, int children)
    {
        var toggle = new SceneObject("Toggle").Add(new Toggle { Mode = mode });
        for (var i = 0; i < children; i++)
        {
            _ = new SceneObject($"Look {i}", toggle.SceneObject);
        }

        return toggle;
    }

    private static bool[] Shown(Toggle toggle) => [.. toggle.Transform.Children.Select(child => child.IsActive)];

    private sealed class Recorder : Component, IForceable
    {
        public List<Vector2> Pushes { get; } = [];

        public void ApplyForce(Vector2 force) => Pushes.Add(force);
    }
}
