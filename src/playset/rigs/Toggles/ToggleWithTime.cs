using PimoPlayset.Time;

namespace PimoPlayset.Toggles;

/// <summary>Shows a toggle's first child at dawn and its second at dusk, whatever it was switched to.</summary>
public sealed class ToggleWithTime : TimeStateListener
{
    public Toggle Toggle => Own(ref field)!;

    public override void TimeStateChanged(TimeState timeState)
    {
        // A night that is restored comes before the toggle has started.
        Toggle.ActiveIndex = Toggle.StartingIndex = (int)timeState;
        Toggle.UpdateChildren();
    }
}
