using PimoPlix.Rigs.PostProcessors;

namespace Glenmo.Content.Creator;

/// <summary>A part of a wardrobe drawing, which becomes the template of one character part.</summary>
/// <param name="Dye">The part's own colour. Skin and hair take the character's wherever they are drawn.</param>
internal sealed record DrawnPart(PartInfo Info, SlotIdentifierInfo Slot, Drawing Art, Dye? Dye)
{
    public SceneObject BuildTemplate()
    {
        var root = SceneObject.Template(Info.Name).With(new Layer());
        var part = root.Add(new PlixPart { m_Identifier = Info.Identifier });

        // Clothes are drawn over the bare body, which comes with them: a rig without an outfit is only a head.
        var picture = root.Child("Picture");
        if (Kit.Art.Load("wardrobe/body").Find(Art.Name) is { } bare)
        {
            picture.Draw(bare.Flat);
        }

        DrawSwinging(picture, Art);
        Dyes.Skin.Colors(root);
        Dyes.Hair.Colors(root);
        Dye?.Colors(root);
        if (Slots.Limbs.Contains(Slot))
        {
            root.Add(new RightPartFlipper { RightSlots = Slots.Mirrored, Transforms = [picture] });
        }

        if (Slot == Slots.Face)
        {
            ChildFace.AddTo(part);
        }

        return root;
    }

    /// <summary>Draws the part; what is named "swing" in it swings about its origin when the character moves.</summary>
    public static void DrawSwinging(SceneObject parent, Drawing art)
    {
        parent.Draw(art, Vector2.Zero);
        foreach (var loose in art.Parts.Where(part => part.Name.StartsWith("swing", StringComparison.Ordinal)))
        {
            parent.Part(loose.Name).Swings(loose.Bounds.Center.Normalized * 0.7f, Swing.Ear with { LimitDegrees = 16 });
        }
    }
}
