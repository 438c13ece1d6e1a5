namespace PimoPlayset.Spots.Air;

/// <summary>Where pieces are while a finger carries them.</summary>
public sealed class HandSpot : Spot;
