/*
 * Types without members that name rubbish and its dishes, hats, delivery boxes, cookware, props
 * and takeout orders. They all derive straight from PieceSKU, so the groups exist for the reader
 * alone. Code that needs a group is given a PieceSKUList instead, as JuiceMachineDriver is for its
 * receptacles and Sweeper for the kinds it takes back.
 */
using PimoPlayset.Pieces;

namespace Nomsy;

// Rubbish, and what can be cooked from it.
public sealed class TrashApple : PieceSKU;
public sealed class TrashAppleghetti : PieceSKU;
public sealed class TrashBanana : PieceSKU;
public sealed class TrashBananwich : PieceSKU;
public sealed class TrashBoot : PieceSKU;
public sealed class TrashBoutine : PieceSKU;
public sealed class TrashSock : PieceSKU;
public sealed class TrashSockDeluxe : PieceSKU;

// Hats.
public sealed class HatCaptain : PieceSKU;
public sealed class HatChef : PieceSKU;
public sealed class HatClown : PieceSKU;
public sealed class HatCrown : PieceSKU;
public sealed class HatStaff : PieceSKU;
public sealed class HatToque : PieceSKU;

// What the van brings.
public sealed class DeliveryBoxA : PieceSKU;
public sealed class DeliveryBoxB : PieceSKU;
public sealed class DeliveryBoxC : PieceSKU;

// Crockery and cookware.
public sealed class Bowl : PieceSKU;
public sealed class Plate : PieceSKU;
public sealed class CakeStand : PieceSKU;
public sealed class FryingPan : PieceSKU;
public sealed class Pot : PieceSKU;

// Props.
public sealed class Chair : PieceSKU;
public sealed class Coin : PieceSKU;
public sealed class Cookbook : PieceSKU;
public sealed class CounterBell : PieceSKU;
public sealed class Extinguisher : PieceSKU;
public sealed class Mop : PieceSKU;
public sealed class Plunger : PieceSKU;
public sealed class Timer : PieceSKU;

// Takeout orders, each named after the customer it is for.
public sealed class TakeoutFizzet : PieceSKU;
/// <summary>
/// TakeoutLotli and Lotli are separate SKUs, and the shared name is the only tie between the types;
/// renaming one does not carry over to the other.
/// </summary>
public sealed class TakeoutLotli : PieceSKU;
public sealed class TakeoutMarlo : PieceSKU;
public sealed class TakeoutMooma : PieceSKU;
public sealed class TakeoutRokko : PieceSKU;
public sealed class TakeoutTumba : PieceSKU;
