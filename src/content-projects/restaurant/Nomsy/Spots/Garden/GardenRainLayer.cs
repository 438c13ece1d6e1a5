using PimoPlayset.Effects.Rain;

namespace Nomsy.Spots.Garden;

/// <summary>Rain that bursts wherever it is stopped, so that a plant can catch it above the ground.</summary>
public sealed class GardenRainLayer : RainLayer
{
    protected override Vector2 ImpactPoint(Raindrop drop) => drop.Moveable.LocalPosition;
}

/// <summary>One of the cloud's spouts.</summary>
public sealed class RaindropEmitter : PimoPlayset.Effects.Rain.RaindropEmitter;
