/*
 * Checks props that move by their own update methods, from a sliding panel to falling rain. Prop
 * puts a Moveable on an object and then adds the prop that works with it, and Repeat calls an
 * update a fixed number of times without running the world. The particle effect is the exception:
 * it is played and then stepped by the world.
 */
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Effects;
using PimoPlayset.Effects.Color;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Effects.Scaling;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Vehicles;

namespace Glenmo.Playset.Tests;

public sealed class PropMotionTests : WorldTest
{
    [Fact]
    public void ATappedPanelRunsToTheFarStopAndStaysThere()
    {
        var panel = Prop(new SlidingPanel { m_StopB = 2, m_Friction = 0.1f, m_TapStrength = 0.5f });
        // A tap sends the panel to the stop it is not at, so the second one brings it back to 0.
        foreach (var end in (float[])[1, 0])
        {
            panel.ApplyTap();
            Repeat(60, panel.UpdateSlider);
            Assert.Equal(end, panel.Progress, 1e-5f);
            Assert.True(panel.IsStopped && panel.Moveable.Velocity.IsNearZero);
        }
    }

    [Fact]
    public void AVehicleCreepsIntoTheEndOfItsTrackWithItsWheelsTurning()
    {
        var wheel = new SceneObject("Wheel").Add(new Rotatable { LocalEndPoint = new Vector2(0, 0.5f) });
        var van = Prop(new VehicleMover { m_RightBound = 1, Wheels = [wheel] });

        van.ApplyForce(new Vector2(5, 5));
        van.UpdateMover();
        Assert.Equal(new Vector2(0.2f, 0), van.Position);
        // The van moved 0.2 to the right, so a wheel of radius 0.5 rolls by -0.2 / 0.5 = -0.4. The
        // upward half of the force is dropped.
        Assert.Equal(-0.4f, wheel.AngularVelocity, 1e-5f);

        Repeat(200, van.UpdateMover);
        // The van may still be 0.01 short of its bound, but must not overshoot it.
        Assert.InRange(van.Position.X, 0.99f, 1);
    }

    [Fact]
    public void ADropBurstsOnTheGroundLineAndEverySplashGoesBackToThePool()
    {
        var layer = new SceneObject("Rain") { LocalPosition = new Vector3(0, -1, 0) }
            .Add(new RainLayer { m_Gravity = 0.01f, m_SplashDensity = 3, m_SplashImpact = 0.5f, m_SplashDecay = 0.1f });
        var pool = new SceneObject("Pool").Add<RaindropPool>();
        var drop = new SceneObject("Drop", pool.SceneObject);
        Array.ForEach<Component>(
            [new Moveable(), new Stretchable(), new StretchSpring(), new MaterialColorer()], part => drop.Add(part));
        drop.Add(new Raindrop { ScaleTransform = new SceneObject("Size", drop) });
        List<Vector2> impacts = [];
        layer.OnImpact += impacts.Add;

        new SceneObject("Tap") { LocalPosition = new Vector3(2, 0, 0) }
            .Add(new RaindropEmitter { Source = pool, Destination = layer }).EmitRaindrop();
        // A fall of 1 under a gravity of 0.01 takes about 14 updates, so after 20 the drop has hit
        // and its 3 splashes are still alive.
        Repeat(20, layer.UpdateLayer);
        Assert.Equal([new Vector2(2, -1)], impacts);
        Assert.Equal((0, 3), (layer.Drops.Count, layer.Splashes.Count));

        Repeat(44, layer.UpdateLayer);
        // Drops and splashes are children of the layer while in use, so an empty list means that
        // none was left behind.
        Assert.Empty(layer.Transform.Children);
    }

    [Fact]
    public void APlayedEffectLivesUntilItsParticlesAreGone()
    {
        var template = SceneObject.Template("Puff");
        template.Add<Layer>();
        var puff = template.Add(new ParticleSystem { Burst = 3 });
        var chimney = new SceneObject("Chimney").Add<Layer>();
        var effect = chimney.SceneObject.Add(new ParallaxParticles { ParticleSystem = puff });

        effect.Play();
        Step(3);
        effect.Play();
        Step(3);
        // The second play adds a copy and leaves the first one with its 3 particles.
        Assert.Equal([3, 3], chimney.FindAllBelow<ParticleSystem>().Select(copy => copy.ParticleCount));

        StepSeconds(1.5f);
        Assert.Empty(chimney.Transform.Children);
    }

    [Fact]
    public void AScaleControllerReportsOnlyOnceItHasComeToRest()
    {
        var controller = Prop(new ScaleController { m_Response = 0.1f, m_Damping = 0.2f });
        var hasArrived = false;
        controller.OnTargetScaleReached += (_, _) => hasArrived = true;
        controller.Target = new Vector2(1.7f, 0.3f);

        Repeat(20, controller.UpdateController);
        // Twenty updates are too few to settle, so an event by now would have come early.
        Assert.False(hasArrived);
        Repeat(200, controller.UpdateController);
        Assert.True(hasArrived);
    }

    private static T Prop<T>(T prop) where T : Component =>
        new SceneObject("Prop").Add<Moveable>().SceneObject.Add(prop);

    private static void Repeat(int times, Action step)
    {
        for (var i = 0; i < times; i++)
        {
            step();
        }
    }
}
