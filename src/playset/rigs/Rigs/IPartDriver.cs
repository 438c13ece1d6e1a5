namespace PimoPlayset.Rigs;

/// <summary>One step's work on a part of a rig.</summary>
public interface IPartDriver
{
    /// <summary>Higher runs earlier.</summary>
    int DriverPriority { get; }

    void UpdateDriver();
}
