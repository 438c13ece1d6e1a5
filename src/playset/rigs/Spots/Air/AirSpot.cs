namespace PimoPlayset.Spots.Air;

/// <summary>Where pieces are while they fall.</summary>
public sealed class AirSpot : Spot;
