/*
 * Declares a PieceSKU subclass without members for each customer and member of staff, so that the
 * type itself names the kind. KindNames.SKUNamed finds them by reflection, as Nomsy followed by
 * the class name; after a rename or a move to another namespace, the old name gets an empty string
 * there.
 */
using PimoPlayset.Pieces;

namespace Nomsy;

// The customers and the staff.
public sealed class Barnabo : PieceSKU;
public sealed class Bolti : PieceSKU;
public sealed class Captain : PieceSKU;
public sealed class Dabby : PieceSKU;
public sealed class Dozi : PieceSKU;
public sealed class Embo : PieceSKU;
public sealed class Fizzet : PieceSKU;
public sealed class Gubby : PieceSKU;
public sealed class Hoolo : PieceSKU;
public sealed class Humbo : PieceSKU;
public sealed class Krokko : PieceSKU;
public sealed class Lofti : PieceSKU;
public sealed class Lotli : PieceSKU;
public sealed class Marlo : PieceSKU;
public sealed class Mooma : PieceSKU;
public sealed class Nibsy : PieceSKU;
public sealed class Plonk : PieceSKU;
public sealed class Prikka : PieceSKU;
public sealed class Purla : PieceSKU;
public sealed class Quilla : PieceSKU;
public sealed class Rokko : PieceSKU;
public sealed class Teeny : PieceSKU;
public sealed class Trufa : PieceSKU;
public sealed class Tumba : PieceSKU;
public sealed class Woola : PieceSKU;
public sealed class Wuffo : PieceSKU;
public sealed class Zuzzle : PieceSKU;
