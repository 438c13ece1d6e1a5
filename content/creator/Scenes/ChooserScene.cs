/*
 * Builds the template of the chooser scene. Build makes the root, lets DressingRoom furnish it,
 * then turns each curtain colour into a booth through AddBooth and hands the booths, factory,
 * music and back button to the controller. The room has to come before the booths, which hang from
 * its root and take touches through its camera. The order of the colours is the order of the
 * booths from left to right.
 */
using PimoPlix.Creator.Views.Chooser;
using PimoPlix.UI;

namespace Glenmo.Content.Creator;

/// <summary>A row of five fitting booths, one for each of the child's characters.</summary>
internal static class ChooserScene
{
    /// <summary>Half the width inside a booth, between its posts, less a little air.</summary>
    private const float InsideHalfWidth = 0.8f;
    private const float StandScale = 0.8f;

    private static readonly Rgba[] s_Curtains =
        [Palette.Red.Base, Palette.Yellow.Base, Palette.Green.Base, Palette.Blue.Base, Palette.Pink];

    public static SceneObject Build()
    {
        var root = SceneObject.Template("Chooser");
        var chooser = root.Add<CharacterChooserSceneController>();
        var room = new DressingRoom(root.With(new RigManager { m_IsSelfDriving = true }));
        (chooser.m_Factory, chooser.m_Music) = (root.AddCharacterFactory(), room.Music);
        chooser.Booths = [.. s_Curtains.Select((color, index) => AddBooth(room, index, color))];
        chooser.BackButton = room.AddBackButton();
        return root.With(new BackKey { m_Buttons = [chooser.BackButton] });
    }

    private static CharacterChooserSceneController.Booth AddBooth(DressingRoom room, int index, Rgba color)
    {
        var shade = Maths.Lerp(color, Palette.Ink, 0.16f);
        var art = DressingRoom.Picture("booth").Map(mesh =>
            mesh.Recolored(drawn => drawn == Palette.Red.Base ? color : drawn == Palette.Red.Shade ? shade : drawn));
        // Taking 2 from the index centres the row: booths 0 to 4 stand at x = -4.16, -2.08, 0,
        // 2.08 and 4.16.
        var place = room.Root.Child($"Booth {index}", new Vector2((index - 2) * 2.08f, -1.1f))
            .With(room.TouchArea(new Vector2(1, 2.1f), priority: 0), new TouchAreaObserver());
        place.Sounds().Named(BouncyScalingButton.ButtonTapAudio, InterfaceSounds.Confirm);
        var booth = place.Draw(art).With(new Scaleable(), new ScaleSpring { Stiffness = 0.1f, Damping = 0.3f });
        var plus = booth.Part("plus").Loop(2, t => Motions.Pose(scale: 1 + 0.05f * Motions.Wave(t - index / 5f)));
        var stand = booth.At("Stand", depth: -1, art.PointOf("feet")).Sized(StandScale);
        var button = place.Add(new BouncyScalingButton { m_BounceStrength = 0.05f, m_RequireTap = true });
        // The stand is scaled, so the width goes over in the stand's own units: 0.8 / 0.8 = 1.
        return new(button, stand, plus, InsideHalfWidth / StandScale);
    }
}
