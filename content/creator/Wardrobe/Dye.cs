using static PimoPlix.Rigs.ColorSwatchApplier;

namespace Glenmo.Content.Creator;

/// <summary>A property, its palette, and the colours in the drawings that a swatch of it replaces.</summary>
public sealed class Dye
{
    private static readonly Material s_Material = new(Shading.ColorSwap, "Dyed");

    private readonly Rgba[] m_Drawn;
    private readonly int m_Offset;

    private Dye(PropertyIdentifierInfo property, string[] drawn, int offset, (string Name, Rgba[] Colors)[] swatches)
    {
        (Property, m_Drawn, m_Offset) = (property, Array.ConvertAll(drawn, Rgba.Hex), offset);
        Palette = Identity.Of<ColorPaletteInfo>(property.Name);
        foreach (var (name, colors) in swatches)
        {
            var swatch = Identity.Of<ColorSwatchInfo>($"{property.Name}/{name}");
            swatch.m_Entries = colors;
            Palette.Swatches!.Add(swatch);
        }
    }

    public PropertyIdentifierInfo Property { get; }

    public ColorPaletteInfo Palette { get; }

    /// <param name="offset">Its first place among a renderer's eight swaps. Skin shares a mesh with any other.</param>
    internal static Dye OfCharacter(string name, string[] drawn, int offset, (string, Rgba[])[] swatches) =>
        new(Identity.Of<CharacterPropertyIdentifierInfo>(name), drawn, offset, swatches);

    internal static Dye OfPart(string name, string[] drawn, int offset, (string, Rgba[])[] swatches) =>
        new(Identity.Of<PartPropertyIdentifierInfo>(name), drawn, offset, swatches);

    /// <summary>Makes whatever is drawn in its colours, at or below the part, follow the property.</summary>
    internal void Colors(SceneObject part)
    {
        if (Property is PartPropertyIdentifierInfo)
        {
            part.Add(new ColorSwatchPlixPartProperty { m_PropertyIdentifier = Property });
        }

        var renderers = part.FindAllBelow<MeshRenderer>().FindAll(drawn => drawn.Mesh!.Colors.Any(IsDrawnColor));
        renderers.ForEach(renderer => renderer.SharedMaterial = s_Material);
        if (renderers is not [])
        {
            part.Add(new ColorSwatchApplier
            {
                ColorSwatchPropertyIdentifier = Property,
                ChannelTargets = [.. m_Drawn.Select((color, i) => new ColorSwatchChannelTarget(i, color))],
                MeshColorSwapOffset = m_Offset,
                Renderers = [.. renderers],
            });
        }
    }

    private bool IsDrawnColor(Rgba color) => m_Drawn.Any(drawn => drawn.Pack() == (color with { A = 1 }).Pack());
}
