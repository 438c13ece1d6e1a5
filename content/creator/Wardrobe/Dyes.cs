/*
 * Defines the palettes that recolour the drawings. Each swatch is an array of colours in the order
 * of the drawn colours that they replace, worked out by Swatch from a single hex colour. Tone,
 * Locks and Bright decide what that colour is blended with, and Dye makes the assets.
 */
namespace Glenmo.Content.Creator;

/// <summary>The colours to choose from. A shade and a highlight follow from each.</summary>
public static class Dyes
{
    /// <summary>
    /// Static members initialise from top to bottom, so this and the two arrays below must stay
    /// above the dyes that Bright makes from them.
    /// </summary>
    private static readonly Rgba s_Plum = Rgba.Hex("#4a2450");

    // Whatever is drawn in teal takes the chosen colour, and whatever is orange takes the accent that goes with it.
    private static readonly string[] s_Drawn = ["#48bdb4", "#2f9a97", "#9be3d8", "#ff9b3d"];

    /// <summary>
    /// Red comes first and is thus what Mannequin.Wearing uses when no swatch is given.
    /// </summary>
    private static readonly (string Name, string Color, string Accent)[] s_Brights =
    [
        ("red", "#ef5b4c", "#ffc53d"),
        ("orange", "#ff9b3d", "#48bdb4"),
        ("yellow", "#ffc53d", "#ef5b4c"),
        ("green", "#6cc060", "#ffc53d"),
        ("teal", "#48bdb4", "#ff9b3d"),
        ("sky", "#6bbbe8", "#ef5b4c"),
        ("blue", "#4a78d0", "#ffc53d"),
        ("purple", "#9a62c4", "#ffc53d"),
        ("pink", "#f58fb0", "#9a62c4"),
        ("charcoal", "#574f70", "#f58fb0"),
    ];

    public static Dye Skin { get; } = Dye.OfCharacter("skin", ["#e0a479", "#c9875e", "#ee8b78"], offset: 0,
    [
        Tone("01", "#ffe5d4"), Tone("02", "#fcd3b8"), Tone("03", "#f5d0a4"), Tone("04", "#efb994"),
        Tone("05", "#e2b180"), Tone("06", "#d99a6c"), Tone("07", "#c48c58"), Tone("08", "#b5744a"),
        Tone("09", "#9c6540"), Tone("10", "#8a5234"), Tone("11", "#73462e"), Tone("12", "#5f3a2a"),
    ]);

    /// <summary>
    /// Takes swaps 3 to 5, after skin's 0 to 2. The part dyes take 3 to 6, so hair can't share a
    /// renderer with them.
    /// </summary>
    public static Dye Hair { get; } = Dye.OfCharacter("hair-color", ["#7a4a2e", "#5c3521", "#9c6743"], offset: 3,
    [
        Locks("black", "#2c2433"), Locks("dark-brown", "#452a22"), Locks("brown", "#6e5334"),
        Locks("auburn", "#a3432c"), Locks("ginger", "#e8782e"), Locks("honey", "#cf9a48"), Locks("blond", "#f7d56e"),
        Locks("silver", "#d5d3e0"), Locks("pink", "#f27fae"), Locks("purple", "#8f5cc0"), Locks("blue", "#4f9fe0"),
        Locks("green", "#4fb884"),
    ]);

    public static Dye Cloth { get; } = Bright("cloth");

    public static Dye Frames { get; } = Bright("frames");

    /// <summary>A mount's properties also reach its rider's parts, so its colour has a name of its own.</summary>
    public static Dye Paint { get; } = Bright("paint");

    internal static Dye[] All => [Skin, Hair, Cloth, Frames, Paint];

    /// <summary>
    /// Four colours, as in s_Drawn: the colour, its shade, its highlight, and the accent, which a
    /// blend of 1 gives unchanged.
    /// </summary>
    private static Dye Bright(string name) => Dye.OfPart(name, s_Drawn, offset: 3,
    [
        .. s_Brights.Select(bright => Swatch(
            bright.Name, bright.Color, (s_Plum, 0.18f), (Rgba.White, 0.5f), (Rgba.Hex(bright.Accent), 1))),
    ]);

    /// <summary>
    /// The darkest tones get a stronger shade: "#73462e" has red 115/255, so a darkness of 0.55 and
    /// a blend of 0.45.
    /// </summary>
    private static (string, Rgba[]) Tone(string name, string color) =>
        Swatch(name, color, (Rgba.Hex("#5c1c14"), Darkness(color) > 0.5f ? 0.45f : 0.2f), (Rgba.Hex("#f2566a"), 0.3f));

    /// <summary>
    /// Darker hair gets more shade and less highlight: black, at darkness 0.83, blends by about
    /// 0.43 and 0.16, blond by 0.11 and 0.44.
    /// </summary>
    private static (string, Rgba[]) Locks(string name, string color) => Swatch(
        name,
        color,
        (Rgba.Hex("#1c0c1c"), 0.1f + 0.4f * Darkness(color)),
        (Palette.Cream, 0.45f - 0.35f * Darkness(color)));

    /// <summary>
    /// Judges by red alone, so the blue "#4f9fe0" counts as 0.69 dark.
    /// </summary>
    private static float Darkness(string color) => 1 - Rgba.Hex(color).R;

    /// <summary>
    /// Every blend starts from the base colour, not from the blend before it.
    /// </summary>
    private static (string, Rgba[]) Swatch(string name, string color, params (Rgba Towards, float By)[] blends) =>
        (name, [Rgba.Hex(color), .. blends.Select(blend => Maths.Lerp(Rgba.Hex(color), blend.Towards, blend.By))]);
}
