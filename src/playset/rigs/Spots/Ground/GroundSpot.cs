namespace PimoPlayset.Spots.Ground;

/// <summary>Where pieces are once they have landed.</summary>
public sealed class GroundSpot : Spot;
