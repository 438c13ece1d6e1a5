/*
 * Writes pairs of a mesh colour and its replacement from the swatch into the colour arrays of
 * renderers. Apply calls ApplySwapsToAllRenderers, which first builds this applier's own array in
 * m_Vectors and then, renderer by renderer, sends either that array or a copy of the renderer's
 * present one with these pairs laid over it. UpdateSwapColorsVectors does the writing in both
 * cases.
 */
using System.Diagnostics.CodeAnalysis;
using PimoPlix.Content;
using PimoPlix.Identifiers;
using PimoPlix.Utils;

namespace PimoPlix.Rigs;

/// <summary>
/// Recolours meshes with a swatch. Several appliers can share a renderer if their offsets keep them apart.
/// </summary>
public sealed class ColorSwatchApplier : PropertyApplier<IColorSwatch>
{
    public const int MaxSwapColorsVectorLength = MeshColorSwap.MaxColorsVectorLength;

    private Vector4[]? m_Vectors;

    [Stored] public PropertyIdentifierInfo? ColorSwatchPropertyIdentifier { get; internal set; }

    [Stored] public ColorSwatchChannelTarget[] ChannelTargets { get; set; } = [];

    /// <summary>The first of a renderer's eight pairs that this one writes.</summary>
    [Stored] public int MeshColorSwapOffset { get; set; }

    [Stored] public MeshRenderer[] Renderers { get; set; } = [];

    public IPlixProperty<IColorSwatch>? ColorSwatchProperty => Property;

    public Vector4[]? SwapColorsVectors => m_Vectors;

    protected override PropertyIdentifierInfo? PropertyIdentifier => ColorSwatchPropertyIdentifier;

    public void ApplySwapsToAllRenderers()
    {
        var ownCount = 0;
        UpdateSwapColorsVectors(ref m_Vectors, ref ownCount);
        foreach (var renderer in Renderers.Where(Liveness.IsAlive))
        {
            // Starts again from the applier's own pairs for each renderer, so that what was found
            // on one renderer does not reach the next.
            var (vectors, count) = (m_Vectors, ownCount);
            if (renderer.Properties.GetVectorArray(MeshColorSwap.ColorsProperty) is { } present)
            {
                (vectors, count) =
                    ([.. present], (int)(renderer.Properties.GetFloat(MeshColorSwap.ColorsCountProperty) ?? 0));
                UpdateSwapColorsVectors(ref vectors, ref count);
            }

            MeshColorSwap.Send(renderer, vectors, count);
        }
    }

    /// <summary>Writes its own pairs, keeps the others and raises the count to cover them.</summary>
    public void UpdateSwapColorsVectors([NotNull] ref Vector4[]? vectors, ref int count)
    {
        count = vectors is null ? 0 : Math.Clamp(count, 0, MaxSwapColorsVectorLength);
        Array.Resize(ref vectors, MaxSwapColorsVectorLength);
        if (ChannelTargets is null)
        {
            return;
        }

        var colors = Property?.TypedValue?.Colors ?? [];
        // A pair fills two vectors, so pairs past half the array are dropped. With offset 3 and
        // two targets, pairs 3 and 4 are written, end is 5 and count becomes at least 10.
        var end = Math.Min(MeshColorSwapOffset + ChannelTargets.Length, MaxSwapColorsVectorLength / 2);
        count = Math.Max(count, 2 * end);
        for (var pair = MeshColorSwapOffset; pair < end; pair++)
        {
            var (channel, drawn) = ChannelTargets[pair - MeshColorSwapOffset];
            // The cast turns a negative index into a huge one, so a single test covers both ends.
            // Without a swatch colour, the drawn colour is paired with itself.
            var shown = (uint)channel < colors.Length ? colors[channel] : drawn;
            new MeshColorSwap.ColorSwapPair(drawn, shown).WriteTo(vectors, pair);
        }
    }

    public void OnColorSwatchDidChange(IPlixProperty<IColorSwatch> property) => OnValueDidChange(property);

    protected override void Apply() => ApplySwapsToAllRenderers();

    /// <summary>Which of the swatch's colours replaces a colour of the mesh.</summary>
    public readonly record struct ColorSwatchChannelTarget(int SwatchChannelIndex, Rgba MeshColor);
}
