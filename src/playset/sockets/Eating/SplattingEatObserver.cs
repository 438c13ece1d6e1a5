namespace PimoPlayset.Eating;

/// <summary>Makes the mouths below it eat messily.</summary>
public sealed class SplattingEatObserver : Component, IEatObserver
{
    [Stored] internal FoodSplatDriver? m_SplatLayer;

    public FoodSplatDriver? SplatLayer => Below(ref m_SplatLayer);

    public void OnDidEat(IEater eater, IEdible edible) => SplatLayer?.CreateBurst(eater, edible);
}
