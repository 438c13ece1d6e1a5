using PimoPlayset.Pieces;
using PimoPlix.Pieces;
using PimoPlix.Playset;

namespace Glenmo.Content.Creator;

/// <summary>Builds the mounts: a drawing's "back", the rider on its "seat", then its "front".</summary>
public static class Wheelchair
{
    /// <summary>The wheels, which reach out on both sides of the rider.</summary>
    private static readonly Rect s_Outline = new(-1.2f, 0, 2.4f, 1.3f);

    /// <summary>Every chair as a piece that anyone can sit in, under a holder of templates in a playset.</summary>
    public static IEnumerable<(PartInfo Part, SceneObject Template)> ForPlayset(SceneObject parent)
    {
        foreach (var chair in Wardrobe.Wheelchairs.Parts)
        {
            var root = parent.Child(chair.Info.Name).With(new PlaysetPlixBasicInitializer());
            var piece = root.MakePiece(KindOf(chair), s_Outline, mass: 3);
            root.Part("Foot").Add<ButtAnchor>();
            piece.m_Socket = Draw(root, chair).SnappingSocket<ButtAnchor>("Cushion");
            yield return (chair.Info, root);
        }
    }

    internal static SceneObject ForCreator(DrawnPart chair)
    {
        var root = SceneObject.Template(chair.Info.Name).With(new Layer(), new Moveable());
        Draw(root, chair);
        return root;
    }

    private static string KindOf(DrawnPart chair) => chair.Info.Identifier switch
    {
        "wheelchairs/sport" => PieceSKU.Of<WheelchairSport>(),
        "wheelchairs/powered" => PieceSKU.Of<WheelchairPowered>(),
        _ => PieceSKU.Of<WheelchairManual>(),
    };

    // Returns the seat's layer.
    private static SceneObject Draw(SceneObject root, DrawnPart chair)
    {
        root.With(new PlixPart { m_Identifier = chair.Info.Identifier }, new RigDriver());
        DrawnPart.DrawSwinging(root.Layer("Back"), chair.Art["back"]);
        var seat = root.Layer("Seat", chair.Art.PointOf("seat"));
        var slot = seat.Slot(Slots.Rider);
        slot.AlignableAnchor = slot.SceneObject.Add<ButtAnchor>();
        DrawnPart.DrawSwinging(root.Layer("Front"), chair.Art["front"]);
        chair.Dye!.Colors(root);
        return seat;
    }
}
