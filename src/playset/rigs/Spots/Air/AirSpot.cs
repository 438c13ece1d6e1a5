using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Air;

/// <summary>Where pieces are while they fall.</summary>
public sealed class AirSpot : Spot
{
    /// <summary>The socket of the last spot below the root that is named "Air", else of the first.</summary>
    public static Socket? FindSocket(SceneObject root)
    {
        var spots = root.FindAllBelow<AirSpot>();
        var air = spots.FindLast(spot => spot.Name.Equals("air", StringComparison.OrdinalIgnoreCase));
        return (air ?? spots.FirstOrDefault())?.Get<Socket>();
    }
}
