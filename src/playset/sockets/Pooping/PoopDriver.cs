/*
 * Counts the meals of listed creatures and produces a poop when one is due. A meal arrives through
 * OnDidEat, which picks the poop and starts a routine that keeps it hidden for the delay. If the
 * creature is still in the socket afterwards, the poop is released and joins Poops; otherwise it
 * goes back to stock. OnUpdate then moves the falling poops until they are floored and attaches
 * them to the socket.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Eating;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Utils.PropertyAttributes;
using PimoUtils;

namespace PimoPlayset.Pooping;

/// <summary>
/// Makes creatures that stand in one socket poop after eating: every few meals, or always for foods in its map.
/// </summary>
public sealed class PoopDriver : Component
{
    [Stored, Subclass(typeof(PieceSKU))] internal string m_PoopSKU = "";
    [Stored] internal int m_Rarity;
    [Stored] internal float m_MinAngle;
    [Stored] internal float m_MaxAngle;

    [Stored] public SceneObject? Audio { get; internal set; }

    [Stored] public Socket Socket { get; internal set; } = null!;

    [Stored] public Dropper Dropper { get; internal set; } = null!;

    [Stored] public Floorer Floorer { get; internal set; } = null!;

    /// <summary>The kinds of creature that poop.</summary>
    [Stored] public PieceSKUList PoopingPieceList { get; internal set; } = null!;

    [Stored] public float Delay { get; internal set; }

    [Stored] public float Force { get; internal set; }

    public string PoopSKU => m_PoopSKU;

    public MapPieceSpawner? Spawner => Own(ref field);

    /// <summary>Those still falling.</summary>
    public SafeList<Piece> Poops { get; } = [];

    /// <summary>
    /// Meals since the last poop; a creature without an entry counts as zero.
    /// </summary>
    public Dictionary<IPiece, int> PooperEatCounts { get; } = [];

    /// <summary>
    /// Holds poops out of sight until they are due. Left in their pool, they would be handed out again.
    /// </summary>
    private SceneObject Waiting => field ??= new SceneObject("Waiting Poops", Transform, active: false);

    public bool IsPoopingPiece(IPiece piece) => PoopingPieceList.Contains(piece.SKU);

    /// <summary>
    /// The root's socket is compared, so a creature riding higher up in a stack counts as well.
    /// </summary>
    public bool IsInsidePoopingSocket(IPiece piece) => SocketableUtil.GetSocketable(piece)?.Root.Socket == Socket;

    /// <summary>
    /// The current meal is already included: with a rarity of 3, the third meal qualifies.
    /// </summary>
    public bool CheckEatCount(IPiece piece) => PooperEatCounts.GetValueOrDefault(piece) >= m_Rarity;

    public void IncrementEatCount(IPiece piece) =>
        PooperEatCounts[piece] = PooperEatCounts.GetValueOrDefault(piece) + 1;

    public void ClearEatCount(IPiece piece) => PooperEatCounts.Remove(piece);

    /// <summary>
    /// The angle is mirrored at random: a range of 10 to 30 gives a turn of 10 to 30 to either
    /// side, and none nearer to straight down.
    /// </summary>
    public Vector2 RandomPoopVelocity() =>
        new Vector2(0, -Force).Rotated(MathUtil.RandomSign() * Dice.Range(m_MinAngle, m_MaxAngle));

    public void OnDidEat(IEater mouth, IEdible edible)
    {
        if ((mouth as Component)?.FindAbove<Piece>() is not { } pooper || !IsPoopingPiece(pooper))
        {
            return;
        }

        // Meals eaten outside the socket count too, though they start no poop.
        IncrementEatCount(pooper);
        if (IsInsidePoopingSocket(pooper))
        {
            // The food's own mapping comes first and ignores the count. The default poop is
            // fetched when the mapping yields nothing and enough meals have been eaten; a null
            // result ends the routine at once.
            var poop = Spawner?.Spawn(edible as IPiece)
                ?? (CheckEatCount(pooper) ? PieceManager.Instance?.GetPiece(m_PoopSKU) : null);
            StartRoutine(AddPoopAfterDelay(poop, pooper, Delay));
        }
    }

    public IEnumerator AddPoopAfterDelay(Piece? poop, Piece pooper, float delay)
    {
        if (poop is null)
        {
            yield break;
        }

        poop.Moveable.SetParent(Waiting);
        for (var start = Clock.FixedTime; Clock.FixedTime - start < delay;)
        {
            yield return null;
        }

        // The creature may have left during the delay, so its place is checked again. Its count is
        // cleared only on success, so a poop that goes back to stock leaves the next meal in the
        // socket still qualifying.
        if (IsInsidePoopingSocket(pooper))
        {
            ClearEatCount(pooper);
            AddPoop(poop, pooper);
        }
        else
        {
            PieceManager.Instance?.StashPiece(poop);
        }
    }

    /// <summary>The poop appears just behind its maker.</summary>
    public void AddPoop(Piece poop, Piece pooper)
    {
        // Taking the index of the root's layer places the poop relative to the whole stack, not
        // just to the creature in it.
        Socket.Layer.Insert(Socket.Layer.IndexOf(pooper.Socketable.Root.Layer), poop.Socketable.Layer);
        poop.Moveable.Position = pooper.Alignable?.GetAnchor<ButtAnchor>()?.Position ?? pooper.Moveable.Position;
        poop.Moveable.Velocity = RandomPoopVelocity();
        Poops.Add(poop);
        AudioUtil.PlayAudio(Audio);
    }

    protected override void OnUpdate()
    {
        foreach (var poop in Poops)
        {
            Dropper.ApplyDropper(poop);
            Floorer.ApplyFloorer(poop);
            if (FloorableUtil.IsFloored(poop))
            {
                // The depth is read before attaching and restored after it, so landing doesn't
                // change the poop's place among the layers, whatever Attach does to them.
                var depth = Socket.Layer.IndexOf(poop.Socketable.Layer);
                Socket.Attach(poop);
                Poops.Remove(poop);
                Socket.Layer.Insert(depth, poop.Socketable.Layer);
            }
        }
    }
}
