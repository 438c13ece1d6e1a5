using PimoPlayset.Spots;

namespace Nomsy.Spots.Garden;

/// <summary>Steps the garden: the cloud, then its rain, then the plants that catch it.</summary>
public sealed class GardenSpotDriver : SpotDriver
{
    public Raincloud? Raincloud => Below(ref field);
    public GardenRainLayer[] RainLayers => field ??= [.. FindAllBelow<GardenRainLayer>()];
    public GardenSpot[] GardenSpots => field ??= [.. FindAllBelow<GardenSpot>()];

    public override void UpdateDriver()
    {
        Raincloud?.UpdateRaincloud();
        Array.ForEach(RainLayers, static layer => layer.UpdateLayer());
        Array.ForEach(GardenSpots, static spot => spot.UpdateSpot());
    }
}
