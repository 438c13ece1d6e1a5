/*
 * Types without members that tell glasses, mugs, cones and gumballs apart, with one SKU for the
 * empty vessel and another for each filling. A vessel is therefore filled or emptied by swapping
 * the piece for one of another SKU: FillGlassAfterConsuming does so through its recipe map, and
 * EmptyGlassEatingObserver through its glass map. The types do not refer to each other, so which
 * filled one belongs to which empty one is for those maps to say.
 */
using PimoPlayset.Pieces;

namespace Nomsy;

// Glasses, empty and filled.
public sealed class Glass : PieceSKU;
public sealed class GlassBrown : PieceSKU;
public sealed class GlassGreen : PieceSKU;
public sealed class GlassOrange : PieceSKU;
public sealed class GlassPink : PieceSKU;
public sealed class GlassPurple : PieceSKU;
public sealed class GlassRed : PieceSKU;
public sealed class GlassWhite : PieceSKU;
public sealed class GlassYellow : PieceSKU;

// Mugs, empty and filled.
public sealed class Mug : PieceSKU;
public sealed class MugBrown : PieceSKU;
public sealed class MugBrownFancy : PieceSKU;
public sealed class MugGreen : PieceSKU;
public sealed class MugGreenFancy : PieceSKU;
public sealed class MugWhite : PieceSKU;
public sealed class MugYellow : PieceSKU;

// Ice-cream cones, empty and filled.
public sealed class Cone : PieceSKU;
public sealed class ConeBlue : PieceSKU;
public sealed class ConeBrown : PieceSKU;
public sealed class ConeBrownFancy : PieceSKU;
public sealed class ConeGreen : PieceSKU;
public sealed class ConeGrey : PieceSKU;
public sealed class ConeOrange : PieceSKU;
public sealed class ConePink : PieceSKU;
public sealed class ConePurple : PieceSKU;
public sealed class ConeWhite : PieceSKU;
public sealed class ConeWhiteFancy : PieceSKU;
public sealed class ConeYellow : PieceSKU;

// Gumballs.
public sealed class GumballBlue : PieceSKU;
public sealed class GumballPurple : PieceSKU;
public sealed class GumballRed : PieceSKU;
public sealed class GumballYellow : PieceSKU;
