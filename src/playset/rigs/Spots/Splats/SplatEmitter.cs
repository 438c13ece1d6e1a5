using PimoCore.Depth;
using PimoPlayset.Eating;

namespace PimoPlayset.Spots.Splats;

/// <summary>An eater without a mouth: food that hits it only bursts.</summary>
public sealed class SplatEmitter : Component, IEater
{
    public Layer Layer => Own(ref field)!;

    public IEatObserver[] Observers => field ??= [.. SceneObject.FindAllAbove<IEatObserver>()];

    public Layer MouthLayer => Layer;

    public Layer SplatLayer => Layer;

    public Vector2 Position => Transform.Position.XY;

    public void Eat(IEdible edible) => Array.ForEach(Observers, observer => observer.OnDidEat(this, edible));
}
