namespace Glenmo.Engine;

/// <summary>Work that routines can wait for. It is asked at once when yielded, then every step.</summary>
public abstract class Waitable
{
    public abstract bool keepWaiting { get; }
}
