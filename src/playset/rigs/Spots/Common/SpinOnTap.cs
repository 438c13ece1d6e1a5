using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Spots.Common;

/// <summary>Gives a spindle a good spin when it is tapped, for fingers that are too young to stir.</summary>
public sealed class SpinOnTap : Component
{
    /// <summary>Degrees a step.</summary>
    [Stored] internal float m_Speed = -12;

    public Spindle Spindle => Own(ref field)!;

    protected override void OnEnabled() => Spindle.Grabbable?.OnRelease += OnRelease;

    protected override void OnDisabled() => Spindle.Grabbable?.OnRelease -= OnRelease;

    private void OnRelease(Grabbable grabbable, Touch touch)
    {
        if (touch.IsTap)
        {
            Spindle.Rotatable.AngularVelocity = m_Speed * Maths.DegreesToRadians * Dice.Range(0.8f, 1f);
        }
    }
}
