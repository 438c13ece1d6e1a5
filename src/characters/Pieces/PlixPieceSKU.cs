using PimoPlayset.Pieces;

namespace PimoPlix.Pieces;

/// <summary>The kinds of the child's characters, one for each storage slot, and of what travels with them.</summary>
public abstract class PlixPieceSKU : PieceSKU;

public sealed class PlixMember00 : PlixPieceSKU;

public sealed class PlixMember01 : PlixPieceSKU;

public sealed class PlixMember02 : PlixPieceSKU;

public sealed class PlixMember03 : PlixPieceSKU;

public sealed class PlixMember04 : PlixPieceSKU;

public sealed class WheelchairManual : PlixPieceSKU;

public sealed class WheelchairPowered : PlixPieceSKU;

public sealed class WheelchairSport : PlixPieceSKU;

public sealed class HatGardening : PlixPieceSKU;
