/*
 * Builds the intro, in which the letters, birds and confetti all follow one clock in seconds, set
 * by JingleStart and Chord. Build makes the controller with the next scene, the given fade and the
 * jingle, then draws the letters and calls Confetti for each bird. The birds come last as a
 * flipbook posed by Bird, which the controller receives as its animator. Move a time constant and
 * the pictures shift together, but JingleFrame must be changed by hand to keep the sound with
 * them.
 */
using PimoApp;
using static Glenmo.Content.Shell.Stage;

namespace Glenmo.Content.Shell;

/// <summary>A syllable pops up on each note of the jingle; on the chord two birds dot the i's.</summary>
internal static class IntroScene
{
    private const float Seconds = 3;
    /// <summary>
    /// Has to mark the same moment as JingleStart: 6 frames last 0.2 seconds at 30 frames per
    /// second.
    /// </summary>
    private const int JingleFrame = 6;
    private const float JingleStart = 0.2f;
    private const float Chord = JingleStart + 1.1f;

    private static readonly float[] s_Notes = [0, 0.2f, 0.5f, 0.7f];

    public static SceneObject Build(SceneObject fade)
    {
        var intro = new IntroSceneController
        {
            NextScene = ContentRecords.SceneAt(ShellContent.TitlePath),
            ShouldPreloadNextScene = true,
            CustomTransition = fade,
            m_BrandAudio = Clips.Of(InterfaceSounds.BrandJingle),
            m_BrandAudioFrame = JingleFrame,
        };
        var scene = Scene("Intro", Palette.Cream, intro);
        var art = Art.Load("shell/brand");
        var brand = scene.Child("Brand", At(0, 480)).Sized(0.9f);
        for (var i = 0; i < 8; i++)
        {
            // Letters go two to a note, the second 0.05 seconds later: letter 8 has i = 7, so it
            // starts at 0.2 + 0.7 + 0.05 = 0.95. Perch is 1 just for letters 2 and 6, which are
            // squashed as the birds land.
            var (start, perch) = (JingleStart + s_Notes[i / 2] + i % 2 * 0.05f, i % 4 == 1 ? 1 : 0);
            brand.Draw(art[$"letter-{i + 1}"]).Once(Seconds, t => Pose(
                scale: Spring(t - start), stretch: 1 - perch * 0.3f * Shudder(t - Chord)));
        }

        Confetti(brand, art["bird-1"].Position);
        Confetti(brand, art["bird-2"].Position);
        // A copy of the drawing with the birds alone, so that the flipbook doesn't draw the
        // letters again.
        var birds = art with { Children = [art["bird-1"], art["bird-2"]] };
        intro.m_IntroAnimator = brand.Child("Birds").Animate(Flipbook.Posed("Brand", birds, Seconds, Bird));
        return scene;
    }

    /// <summary>A dip that dies away within half a second of second 0.</summary>
    private static float Shudder(float seconds) =>
        seconds is < 0 or > 0.5f ? 0 : MathF.Exp(-7 * seconds) * MathF.Sin(19 * seconds);

    private static PartPose Bird(string name, float t)
    {
        var side = name == "bird-1" ? -1 : 1;
        // Falls from 1 to 0 between 0.75 and 1.3 seconds, so each bird flies in from 6 above and
        // 2.5 to its side and lands on the chord.
        var toGo = Maths.Clamp01((Chord - t) / 0.55f);
        // side parts the hops: bird-1 leaves at 1.93 seconds and bird-2 at 2.17, each for 0.3
        // seconds, with a peak of 0.35.
        var hop = Maths.Clamp01((t - Chord - 0.75f - side * 0.12f) / 0.3f);
        var height = toGo * (9 - 3 * toGo) + 1.4f * hop * (1 - hop) - 0.33f * Shudder(t - Chord);
        var stretch = 1 - 0.4f * Shudder(t - Chord);
        return new PartPose
        {
            Offset = new Vector2(side * 2.5f * toGo, height),
            Degrees = side * 60 * toGo,
            Scale = new Vector2(1 / stretch, stretch),
        };
    }

    private static void Confetti(SceneObject brand, Vector2 from)
    {
        Rgba[] colors = [Palette.Yellow.Base, Palette.Pink, Palette.Green.Base, Palette.Orange, Palette.Blue.Base];
        for (var i = 0; i < colors.Length; i++)
        {
            // SinCos gives the sine first, hence y before x. The five angles run from 20 to 160
            // degrees, a fan that opens upwards.
            var (y, x) = MathF.SinCos((20 + 35 * i) * Maths.DegreesToRadians);
            var shape = i % 2 == 0 ? "effects/star" : "effects/heart";
            brand.Put(shape, from + new Vector2(0, 0.6f)).Tinted(colors[i]).Once(Seconds, t =>
            {
                // Max holds the pieces at their start until the chord; half a second after it they
                // have flown 95 percent of the way.
                var flown = 1 - MathF.Exp(-6 * MathF.Max(t - Chord, 0));
                return Pose(1.35f * x * flown, 1.35f * y * flown, -25 * x * flown, 0.8f * Spring(t - Chord));
            });
        }
    }
}
