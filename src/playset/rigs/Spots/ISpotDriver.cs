namespace PimoPlayset.Spots;

/// <summary>One step's work for a prop.</summary>
public interface ISpotDriver
{
    /// <summary>Higher runs earlier.</summary>
    int DriverPriority { get; }

    void UpdateDriver();
}
