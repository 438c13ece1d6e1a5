using PimoPlayset.Core;

namespace PimoPlayset.Toggles;

/// <summary>Flips a toggle in every step that finds a wheel within a degree past a multiple of an angle.</summary>
public sealed class ToggleWithRotation : ToggleTrigger
{
    [Stored] public Rotatable? Rotatable { get => field.OrNull(); internal set; }

    /// <summary>Degrees; 0 never fires.</summary>
    [Stored] public float RotationInterval { get; set; }

    public void UpdateToggle()
    {
        if (Rotatable is { } wheel && MathF.Floor(wheel.Degrees % RotationInterval) == 0)
        {
            Trigger();
        }
    }

    protected override void OnUpdate() => UpdateToggle();
}
