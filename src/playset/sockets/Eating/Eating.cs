using PimoCore.Depth;
using PimoPlayset.Proximity;

namespace PimoPlayset.Eating;

public interface IEdible
{
    bool IsEdible { get; }

    Rgba[] EdibleColors { get; }
}

public interface IEater : IProximityPoint
{
    Layer? MouthLayer { get; }

    /// <summary>At whose depth the splats fly.</summary>
    Layer? SplatLayer { get; }

    void Eat(IEdible edible);
}

/// <summary>Hears of every meal of the mouths at and below its object.</summary>
public interface IEatObserver
{
    void OnDidEat(IEater eater, IEdible edible);
}

public static class EdibleUtil
{
    public static bool IsEdible(object? item) => item is IEdible { IsEdible: true };
}
