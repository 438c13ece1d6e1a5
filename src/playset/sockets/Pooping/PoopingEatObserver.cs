using PimoPlayset.Eating;

namespace PimoPlayset.Pooping;

/// <summary>Tells a poop driver of the meals of the mouths below it.</summary>
public sealed class PoopingEatObserver : Component, IEatObserver
{
    [Stored] internal PoopDriver? m_PoopDriver;

    public PoopDriver? PoopDriver => Below(ref m_PoopDriver);

    public void OnDidEat(IEater eater, IEdible edible) => PoopDriver?.OnDidEat(eater, edible);
}
