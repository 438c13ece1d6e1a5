/*
 * Moves edible pieces that come close enough from the air socket to the mouthful socket, with the
 * emitter as their eater. The emitter's Eat calls OnDidEat on its observers, where the stain gets
 * its colour.
 */
using PimoPlayset.Eating;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Splats;

/// <summary>Lets a splat emitter catch food that is thrown at it, and leaves a stain of the food's colour.</summary>
public sealed class SplatTargetDriver : SpotDriver, IEatObserver
{
    private static readonly Vector2 s_FootToMiddle = new(0, 0.4f);

    [Stored] internal Socket m_Air = null!;
    [Stored] internal EdiblePieceSocket m_Mouthful = null!;
    [Stored] internal float m_Radius;
    [Stored] internal ParticleSystem? m_Stains;

    public SplatEmitter Emitter => Own(ref field)!;

    public override void UpdateDriver()
    {
        foreach (var piece in m_Air.Contents)
        {
            if (EdibleUtil.IsEdible(piece) && IsOnTarget(piece))
            {
                m_Mouthful.SetEater(Emitter);
                m_Mouthful.Socket?.Attach(piece);
            }
        }
    }

    public void OnDidEat(IEater eater, IEdible edible)
    {
        // The first of the food's colours is used, or white when it has none.
        m_Stains?.StartColor = edible.EdibleColors is [var main, ..] ? main : Rgba.White;
        m_Stains?.Emit(1);
    }

    /// <summary>
    /// Measured from 0.4 above the piece's position. A distance equal to the radius is a miss.
    /// </summary>
    private bool IsOnTarget(ISocketable piece) =>
        Vector2.Distance(piece.Moveable.Position + s_FootToMiddle, Emitter.Position) < m_Radius;
}
