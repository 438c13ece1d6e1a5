namespace PimoPlayset.Rigs;

/// <summary>Makes its part follow a dock.</summary>
public interface IAnchor
{
    event Action<IAnchor>? OnDidApplyAnchor;

    IDock? Dock { get; }
}
