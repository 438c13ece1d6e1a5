/*
 * Builds the loading spinner as a template with its own camera, a looping flipbook and a text
 * label. Flip gives the pose of each part at a moment, and Flipbook.Posed makes the animation from
 * it.
 */
using Glenmo.Engine.UI;
using PimoApp;

namespace Glenmo.Content.Shell;

/// <summary>A pan that flips an egg while something loads.</summary>
internal static class Spinner
{
    private const float Seconds = 0.9f;

    public static SceneObject Build()
    {
        // It has its own camera, just under the transitions', and lies where no other is looking.
        var spinner = SceneObject.Template("Spinner").With(new LoadingSpinner());
        spinner.LocalPosition = new Vector3(0, -200, 0);
        spinner.AddCamera(new Camera { Order = 90, Size = 3 });
        spinner.Put("shell/platter");

        var pan = Art.Load("pieces/things/frying-pan");
        var egg = Art.Load("pieces/dishes/fried-egg");
        // The egg is shifted so that its middle lies at the origin, because Flip turns it through
        // a full circle and it would otherwise swing about an off-centre point.
        var flying = new Drawing(egg.Source, "egg", Vector2.Zero, egg.Flat.Moved(-egg.Bounds.Center), []);
        var layers = pan with { Children = [pan["back"], flying, pan["front"]] };
        var flip = Flipbook.Posed("EggFlip", layers, Seconds, Flip);
        spinner.Child("Flip", new Vector2(-0.14f, -0.55f)).Animate(flip, loop: true, autoPlay: true);
        spinner.Child("Percent", new Vector2(0, -1.02f))
            .Add(new TextLabel { FontSize = 36, FontStyle = FontStyle.Bold, Color = Palette.Purple.Shade });
        return spinner;
    }

    private static PartPose Flip(string part, float seconds)
    {
        // The flight ends at 0.85 of the 0.9 seconds, and the egg then rests until the loop
        // restarts. Halfway through the flight 0.36 + 4.1 * 0.25 puts it at 1.385; it starts and
        // lands at 0.36, turned by 360 degrees, so the loop has no jump.
        var (toss, flight) = (Wave(seconds / Seconds), Maths.Clamp01(seconds / Seconds / 0.85f));
        return part != "egg"
            ? new PartPose { Offset = new Vector2(0, 0.07f * toss), Degrees = -6 * toss }
            : new PartPose
            {
                Offset = new Vector2(0, 0.36f + 4.1f * flight * (1 - flight)),
                Degrees = Maths.SmoothStep(0, 360, flight),
                Scale = new Vector2(0.85f),
            };
    }
}
