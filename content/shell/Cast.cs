/*
 * Builds animated figures from the character drawings, as a chain of extension methods. Figure
 * comes first, since it draws the parts and starts the head, ears, tail and eyes; the others then
 * add a pose, a mouth or a prop and return the same figure. Loops take t as the fraction of their
 * period that has passed, and phase shifts them so that figures don't move as one.
 */
namespace Glenmo.Content.Shell;

/// <summary>The restaurant's customers as scenery: they breathe, blink and sway without a rig.</summary>
internal static class Cast
{
    private static readonly string[] s_Sides = ["left", "right"];

    /// <param name="phase">Sets it apart from the others in time, from 0 to 1.</param>
    public static SceneObject Figure(this SceneObject scene, string name, Vector2 at, float scale, float phase = 0)
    {
        var figure = scene.Child(name, at).Sized(scale).Draw(Art.Load($"characters/{name}"));
        figure.Part("head").Sway(4, 3.1f, phase);
        // Find may give null, so a character can do without a tail or ears.
        figure.Find("tail")?.Sway(9, 1.6f, phase);
        foreach (var side in s_Sides)
        {
            figure.Find($"head/ear-{side}")?.Sway(4, 3.1f, phase - 0.15f);
            // The clamp cuts the wave off at a quarter of its height, so the pupil rests at 0.03
            // to one side, then the other, with quick glances between.
            figure.Part($"pupil-{side}").Loop(7, t => Pose(x: 0.03f * Maths.Clamp(4 * Wave(t), -1, 1)), phase);
            // Adding phase to the period as well lets the blinks of different figures drift apart.
            figure.Part($"eye-{side}").Loop(3.4f + phase, Blink, phase);
        }

        return figure;
    }

    public static SceneObject Breathing(this SceneObject figure, float phase = 0) =>
        figure.Loop(2.07f, t => Pose(stretch: 1 + 0.014f * Wave(t)), phase);

    /// <summary>Two hops in time with the title's tune, then a rest.</summary>
    public static SceneObject Hopping(this SceneObject figure, float phase = 0) => figure.Loop(
        2.07f,
        t => t < 0.5f ? Pose(y: 0.3f * MathF.Abs(Wave(2 * t)), stretch: 1 + 0.05f * MathF.Abs(Wave(2 * t)))
            : Pose(stretch: 1 - 0.09f * MathF.Exp(-12 * (t - 0.5f)) * Wave(4 * t)),
        phase);

    public static SceneObject Mouth(this SceneObject figure, string shape)
    {
        // The smile goes first, so that asking for "smile" still leaves it showing. Call this once
        // for a figure, as a second shape would not hide the first.
        figure.Part("mouth-smile").SetActive(false);
        figure.Part($"mouth-{shape}").SetActive(true);
        return figure;
    }

    public static SceneObject Waving(this SceneObject figure, string side, float phase = 0)
    {
        figure.Part($"arm-{side}").Loop(1.035f, t => Pose(degrees: Outwards(side) * (78 + 18 * Wave(t))), phase);
        return figure;
    }

    /// <summary>Holds a piece upright in a raised hand.</summary>
    public static SceneObject Holding(this SceneObject figure, string side, string piece)
    {
        var raised = Outwards(side) * 66;
        figure.Part($"arm-{side}").Loop(2.07f, t => Pose(degrees: raised + 5 * Wave(t)));
        var grip = figure.Part($"hand-{side}").Child("Grip");
        // Turns the grip back by the arm's angle, 66 degrees for the left arm raised by -66, so
        // the piece stays upright but for the 5 degrees of sway.
        grip.LocalRotation = Quaternion.AboutZ(-raised);
        grip.Put($"pieces/{piece}", new Vector2(Outwards(side) * 0.07f, -0.06f), 0.9f);
        return figure;
    }

    public static SceneObject Wearing(this SceneObject figure, string hat)
    {
        figure.Part("hat").Put($"pieces/things/hat-{hat}", new Vector2(0, -0.12f), 0.8f);
        return figure;
    }

    private static int Outwards(string side) => side == "left" ? -1 : 1;

    /// <summary>
    /// The eye narrows only within 0.025 of the loop's middle: at t = 0.51 its height is 0.4. The
    /// floor of 0.08 keeps a thin line when shut.
    /// </summary>
    private static PimoApp.SceneryPose Blink(float t) =>
        new(Vector2.Zero, 0, new Vector2(1, Maths.Clamp(MathF.Abs(t - 0.5f) * 40, 0.08f, 1)));
}
