/*
 * Builds the title scene as a tree of drawings that move by loops of their own, with a start
 * button. Build makes the scene and its camera first, then gives each helper a child or a drawing
 * to fill. The helpers find moving pieces by the part names in the art, so a part renamed there
 * has to be renamed here too. Some periods fit the title tune at 116 beats a minute: the burger
 * sign's 2.07 seconds are a bar of four beats, and the lettering's 4.14 are two bars.
 */
using PimoApp;
using PimoApp.Content;
using PimoAudio;
using PimoMesh;
using PimoTouch;
using PimoUtils;
using Standalone.Branding;
using Standalone.Title.Effect;
using static Glenmo.Content.Shell.Stage;

namespace Glenmo.Content.Shell;

/// <summary>
/// The restaurant on its meadow, with customers waiting outside and the app's name above. The bottom corners and the
/// path in the middle are kept free for buttons.
/// </summary>
internal static class TitleScene
{
    /// <summary>
    /// The art must have a shadow, a rim and a letter part for each number from 1 to this one; the
    /// display name has 4 + 4 + 6 = 14 letters.
    /// </summary>
    private const int Letters = 14;

    public static SceneObject Build<T>(ContentInfo content) where T : TitleSceneController, new()
    {
        var scene = Scene("Title", Rgba.Hex("#a5ddf5"), new T
        {
            m_Music = Clips.Of(Music.Title),
            m_ContentInfo = content,
            ReceiveTouches = false,
        });
        Sky(scene.Child("Sky"));
        Meadow(scene.Child("Meadow"));
        Restaurant(scene.Draw(Art.Load("shell/title-restaurant"), At(0, 618)).Sized(0.9f));
        Customers(scene.Child("Customers"));
        Lettering(scene.Draw(Art.Load("shell/title-lettering"), At(0, 276)).Sized(0.87f));
        Twinkle(scene.Child("Twinkle"));
        StartButton(scene);
        return scene;
    }

    private static void Sky(SceneObject sky)
    {
        sky.Draw(Mesh.Quad(new Rect(-9, 2.4f, 18, 5.7f)), material: new Material(Shading.Ramp)).SceneObject
            .Add(new Branding.Nomsy.Gradient
            {
                GradientColors = [ColorRamp.Of(Rgba.Hex("#d9f3fb"), Rgba.Hex("#8fd2f2"))],
            });
        sky.Put("shell/rays", At(0, 420)).Spin(150);
        (int Shape, float Y, float Scale, float Seconds, float Phase)[] clouds =
        [
            (1, 110, 1, 110, 0.26f),
            (2, 400, 0.7f, 150, 0.33f),
            (3, 240, 0.6f, 170, 0.88f),
            (1, 330, 0.9f, 125, 0.76f),
            (2, 230, 0.6f, 190, 0.05f),
        ];
        foreach (var (shape, y, scale, seconds, phase) in clouds)
        {
            // Each cloud travels 20 units per loop and then jumps back to its start left of the
            // middle; the differing phases spread the clouds over the sky.
            sky.Put($"props/drift-cloud-{shape}", At(-1000, y), scale).Loop(seconds, t => Pose(x: 20 * t), phase);
        }

        var sun = sky.Draw(Art.Load("props/sun"), At(470, 104)).Sized(0.85f).Sway(6, 5);
        sun.Part("rays").Spin(30);
        // Under the corner where a promotion may hang, and clear of it as it bobs, on the narrowest screen too.
        var balloon = sky.Draw(Art.Load("shell/balloon"), At(-440, 392)).Sized(0.95f).With(new BoatRock
        {
            m_RotationSine = new(Amplitude: 3, Frequency: 0.14f),
            m_BobSine = new(Amplitude: 0.25f, Frequency: 0.07f),
            m_MaxVelocity = 0,
        });
        balloon.Part("passenger").Put("characters/teeny", scale: 0.21f);
    }

    private static void Meadow(SceneObject meadow)
    {
        var drawn = meadow.Draw(Art.Load("shell/title-meadow"), At(0, 0));
        drawn.Part("at-windmill").Draw(Art.Load("shell/windmill")).Sized(0.75f).Part("sails").Spin(9);
        meadow.Put("props/bendy-tree", At(-625, 660), 0.66f).Sway(1.5f, 5);
        meadow.Put("props/bendy-sunflower", At(690, 690), 0.6f).Sway(4, 3.3f);
        meadow.Put("props/bendy-tulips", At(590, 672), 0.7f).Sway(4, 2.7f, 0.4f);
    }

    private static void Restaurant(SceneObject house)
    {
        const int Puffs = 3;
        // The burger hangs 0.27 below the child that sways, so it swings like a pendulum instead
        // of turning on the spot.
        house.Part("sign").Child("Burger").Sway(7, 2.07f).Put("pieces/dishes/burger", new Vector2(0, -0.27f), 0.7f);
        house.Part("window-left").Put("pieces/dishes/cupcake-vanilla", scale: 0.6f);
        house.Part("window-right").Put("pieces/dishes/pancakes", scale: 0.55f);
        for (var i = 0; i < Puffs; i++)
        {
            // The puffs run the same 3.6-second loop a third apart, so a new one starts every 1.2
            // seconds. The drift grows with t * t: 0.425 halfway, 1.7 at the end.
            house.Part("chimney").Put("effects/puff")
                .Loop(3.6f, t => Pose(1.7f * t * t, 0.2f * t, 50 * t, 0.8f * Wave(t / 2)), (float)i / Puffs);
        }
    }

    private static void Customers(SceneObject lawn)
    {
        Stand("nibsy", -460, 668, 0.66f, 0.1f).Hopping().Mouth("laugh").Waving("left");
        Stand("gubby", -360, 672, 0.7f, 0.45f).Breathing(0.3f);
        Stand("rokko", -232, 692, 0.8f, 0.8f).Breathing().Wearing("chef").Holding("right", "dishes/pizza");
        Stand("fizzet", 226, 692, 0.8f, 0.25f).Breathing(0.6f).Mouth("laugh").Waving("left", 0.5f);
        Stand("tumba", 360, 672, 0.7f, 0.6f).Breathing(0.8f);
        Stand("dabby", 452, 686, 0.6f, 0.95f).Hopping(0.5f).Holding("right", "drinks/cone-pink");

        // The shadow takes the same point and scale as the figure, so that the two keep together.
        // The figure is returned for the caller to add gestures to.
        SceneObject Stand(string name, float x, float y, float scale, float phase)
        {
            lawn.Put("shell/shadow", At(x, y), scale);
            return lawn.Figure(name, At(x, y), scale, phase);
        }
    }

    /// <summary>A ripple runs through the letters, each with its rim and shadow.</summary>
    private static void Lettering(SceneObject name)
    {
        name.Once(1, seconds => Pose(scale: 0.75f + 0.25f * Spring(seconds - 0.1f)));
        for (var i = 1; i <= Letters; i++)
        {
            foreach (var layer in new[] { "shadow", "rim", "letter" })
            {
                var part = name.Part($"{layer}-{i}");
                // Seven units across the name make one full wave. Each layer works from its own
                // position, so a shadow set 0.07 units aside would be a hundredth of the loop out
                // of step with its letter.
                var phase = -part.LocalPosition.X / 7;
                part.Loop(4.14f, t => Pose(y: 0.05f * Wave(t), degrees: 1.5f * Wave(t + 0.25f)), phase);
            }
        }
    }

    /// <summary>Sparkles burst round the name with a chime, and then glint in turn.</summary>
    private static void Twinkle(SceneObject twinkle)
    {
        const int Rate = 30;
        var sparkle = Art.Load("effects/sparkle").Flat;
        Vector2[] places = [At(-300, 90), At(280, 70), At(-390, 250), At(385, 200)];
        var burst = twinkle.Child("Burst").Animate(Clip("Burst", Rate, (_, t) => Wave(t / 2) * 1.5f));
        // A glint shows only while the wave is above 2/3, since Wave * 3 - 2 must be positive. The
        // four places are a quarter loop apart, and 120 frames at 30 a second make a loop of four
        // seconds.
        var glint = twinkle.Child("Glint")
            .Animate(Clip("Glint", Rate * 4, (i, t) => Wave(t + i / 4f) * 3 - 2), loop: true);
        var chime = new AudioAnimation { FrameCount = Rate, Elements = [new(Clips.Of(InterfaceSounds.Sparkle), 12)] };
        burst.SceneObject.Add(new MeshAudioAnimator { AudioAnimations = [chime] });
        twinkle.With(new MeshAnimatorMultiplexer(), new TitleAnimationController
        {
            IntroClip = burst,
            LoopedClip = glint,
        });

        // Makes a layer for each place with one entry per frame. Time runs from 0 to just under 1,
        // 29 / 30 in the burst's last frame, so a loop does not show its first frame twice. A size
        // of zero or less gives null in place of a mesh.
        MeshAnimation Clip(string name, int frames, Func<int, float, float> size) => Flipbook.Layered(
            $"Title{name}",
            Rate,
            [.. places.Select((place, i) => Enumerable.Range(0, frames)
                .Select(frame => size(i, (float)frame / frames))
                .Select(scale => scale > 0 ? sparkle.Scaled(scale).Moved(place) : null))]);
    }

    /// <summary>
    /// The touch area takes the camera that Scene added, so the scene must have one before this
    /// runs. At 60 frames a second the pulse of 62 frames would last 1.03 seconds, two beats of the
    /// title tune.
    /// </summary>
    private static void StartButton(SceneObject scene) => scene.Child("StartButton", At(0, 708)).With(
        new MeshRenderer { Mesh = Art.Load("shell/play").Flat },
        new TouchArea { Camera = scene.FindBelow<Camera>() },
        new TitleSceneTouchAreaObserver { m_Audio = Clips.Of(InterfaceSounds.Confirm) },
        new PulseScaleBehaviour { AmplitudeInPercent = 4, PeriodInFrames = 62 },
        new BounceScaleBehaviour { Enabled = false });
}
