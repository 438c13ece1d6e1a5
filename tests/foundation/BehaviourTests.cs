/*
 * Checks scale, rotation, shake and gradient behaviours by stepping a small scene and reading
 * values at chosen steps. xUnit builds a new instance per test, so a test gets its own button at
 * scale 2, adds behaviours to it, and lets Step advance them before asserting.
 */
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class BehaviourTests : WorldTest
{
    private readonly SceneObject m_Button;

    public BehaviourTests() => m_Button = new SceneObject("Button") { LocalScale = new Vector3(2) };

    [Fact]
    public void APressedButtonShrinksOvershootsAndRestsAtItsOwnSize()
    {
        var bounce = m_Button.Add<BounceScaleBehaviour>();
        bounce.Trigger();
        Step(2);
        // Triggering again in mid-bounce must not take the shrunken scale as the resting size: 1.4
        // is 0.7 of 2, and the end value must be exactly 2.
        bounce.Trigger();
        Assert.Equal(1.4f, m_Button.LocalScale.X, 0.001f);

        Step(7);
        Assert.True(m_Button.LocalScale.X > 2);
        Step(53);
        Assert.Equal((new Vector3(2), false), (m_Button.LocalScale, bounce.Enabled));
    }

    [Fact]
    public void APulsePeaksAtAQuarterOfItsPeriod()
    {
        m_Button.Add<PulseScaleBehaviour>();
        Step(15);
        Assert.Equal(2.2f, m_Button.LocalScale.X, 0.001f);
        // Steps 15 and 45 are the quarter and three-quarter points of a 60-step period, giving 2 *
        // 1.1 and 2 * 0.9.
        Step(30);
        Assert.Equal(1.8f, m_Button.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AnInterruptedJiggleLeavesTheObjectAsItWas()
    {
        var jiggle = m_Button.Add<JiggleRotationBehaviour>();
        jiggle.Rotation = 20;
        jiggle.Trigger();
        Step(4);
        Assert.Equal(25, jiggle.Rotation, 0.1f);

        // Restarting at about 25 must keep 20 as the angle that disabling restores.
        jiggle.Trigger();
        jiggle.Enabled = false;
        Step(2);

        Assert.Equal(20, jiggle.Rotation, 0.001f);
    }

    [Fact]
    public void OnlyAJoltCountsAsAShake()
    {
        var shakes = 0;
        // A steady reading must not count, however long it lasts; the later change from -3 to 0
        // must.
        World.Input.Acceleration = new Vector3(0, -3, 0);
        m_Button.Add<ShakeDetector>().ShakeDetected += _ => shakes++;
        Step(30);
        Assert.Equal(0, shakes);

        World.Input.Acceleration = Vector3.Zero;
        Step(2);
        Assert.NotEqual(0, shakes);
    }

    [Fact]
    public void GradientsReachTheirRenderer()
    {
        var (red, blue) = (new Rgba(1, 0, 0), new Rgba(0, 0, 1));
        m_Button.Add(new Gradient { Orientation = GradientOrientation.Horizontal, From = red, To = blue });
        // The second colour entry lands in ramp row 1, and a progress of 1.5 reaches the renderer
        // as 1.
        m_Button.Add(new SkyGradient { m_GradientColors = [new(), ColorRamp.Of(red, blue)] }).Progress = 1.5f;
        Step();

        var renderer = m_Button.Get<MeshRenderer>()!;
        var ramp = renderer.Properties.GetTexture("_MainTex")!;
        Assert.Equal(renderer.Mesh!.Positions.Select(corner => corner.X < 0 ? red : blue), renderer.Mesh.Colors);
        Assert.Equal((red, blue, 1f), (ramp[1, 0], ramp[1, 127], renderer.Properties.GetFloat("_Progress")));
    }
}
