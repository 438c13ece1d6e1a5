using PimoPlayset.Pieces;

namespace Nomsy.Outdoors;

// What lives, and is left, out of doors.
public sealed class Cloud : PieceSKU;
public sealed class Duck : PieceSKU;
public sealed class Pigeon : PieceSKU;
public sealed class Poop : PieceSKU;
