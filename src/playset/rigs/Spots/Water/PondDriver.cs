using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Water;

/// <summary>A stretch of water that pieces fall into.</summary>
public sealed class PondDriver : PondWaveDriver
{
    // Offsets from the pond's own position.
    [Stored] internal float m_LeftBound;
    [Stored] internal float m_RightBound;
    [Stored] internal float m_WaterHeight;

    public PondSocketDriver? SocketDriver => Below(ref field);

    public float LeftBound => Transform.Position.X + m_LeftBound;

    public float RightBound => Transform.Position.X + m_RightBound;

    public float WaterHeight => Transform.Position.Y + m_WaterHeight;

    public override void UpdateDriver()
    {
        UpdateSockets();
        UpdateWaves();
    }

    public void UpdateSockets() => SocketDriver?.UpdateSockets();

    public bool IsInWater(Moveable moveable) =>
        moveable.Position is var position
        && position.X >= LeftBound && position.X <= RightBound && position.Y <= WaterHeight;

    /// <summary>Fits the water to the pond's sockets: as wide as they lie, and as high as the last one.</summary>
    public void SetBounds()
    {
        if (FindAllBelow<Socket>().ConvertAll(socket => socket.Position - Transform.Position.XY) is [_, ..] offsets)
        {
            m_LeftBound = offsets.Min(offset => offset.X);
            m_RightBound = offsets.Max(offset => offset.X);
            m_WaterHeight = offsets[^1].Y;
        }
    }
}
