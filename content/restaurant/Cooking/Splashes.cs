/*
 * Gives stocked foods the colour of their contents. Colour walks the table of colours and kinds
 * and sets EdibleColors on the stocked piece of each kind, so the pieces have to be in the stock
 * before it is called.
 */
namespace Glenmo.Content.Restaurant;

/// <summary>The colours of foods that are drawn as a packet or a cup, for their splats and streams.</summary>
internal static class Splashes
{
    /// <summary>
    /// Must stay above s_Contents, whose initialiser reads it; further down it would still be unset
    /// at that point.
    /// </summary>
    private static readonly Rgba s_Cocoa = Rgba.Hex("#7a4a32");

    private static readonly (Rgba Colour, Type[] Kinds)[] s_Contents =
    [
        (s_Cocoa, [typeof(ChocolateBar), typeof(SoySauce)]),
        (s_Cocoa, [typeof(GlassBrown), typeof(MugBrown), typeof(MugBrownFancy)]),
        (Palette.Wood.Base, [typeof(PeanutButter), typeof(Oats)]),
        (Rgba.White, [typeof(Milk), typeof(Flour), typeof(Rice), typeof(Salt), typeof(Coconut)]),
        (Rgba.White, [typeof(GlassWhite), typeof(MugWhite)]),
        (Palette.Yellow.Base, [typeof(Egg), typeof(Butter), typeof(Corn), typeof(PastaMacaroni)]),
        (Palette.Yellow.Base, [typeof(GlassYellow), typeof(MugYellow)]),
        (Palette.Orange, [typeof(GlassOrange)]),
        (Palette.Red.Base, [typeof(MeatGround), typeof(Sriracha), typeof(GlassRed)]),
        (Palette.Pink, [typeof(GlassPink)]),
        (Palette.Purple.Base, [typeof(Jam), typeof(GlassPurple)]),
        (Palette.Green.Base, [typeof(GlassGreen), typeof(MugGreen), typeof(MugGreenFancy)]),
    ];

    public static void Colour(Stock stock)
    {
        foreach (var (colour, kinds) in s_Contents)
        {
            // Replaces the whole list with a single colour, so a kind entered in two rows would
            // end up with the later one.
            Array.ForEach(kinds, kind => stock.Of(kind).EdibleColors = [colour]);
        }
    }
}
