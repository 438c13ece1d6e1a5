namespace Nomsy.Cooking;

/// <summary>Says when a tool's heat is on.</summary>
public interface ICookActivation
{
    Action<ICookActivation>? OnBeganCooking { get; set; }

    Action<ICookActivation>? OnEndedCooking { get; set; }

    bool IsActivated { get; }
}
