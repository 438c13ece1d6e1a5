/*
 * Sets the rest angles of a rig's leg springs, outward on a mount and 0 off it. Apply, which also
 * runs as assembly completes, does nothing below a Piece; Tilt and Untilt skip that check and the
 * mount check. All three end in SetTilt, which works on springs found once and then remembered.
 */
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlix.Utils;

namespace PimoPlix.Rigs.PostProcessors;

/// <summary>Tilts a rig's legs outward while it rides on a mount. A playset's piece sees to that itself.</summary>
public sealed class MountedRigPostProcessor : Component, IPlixCharacterFactoryPostProcessor
{
    [Stored] internal SceneObject? m_LegsRoot;
    [Stored] internal RotationSpring[]? m_LegSprings;

    [Stored] public float LegTiltAngle { get; internal set; }

    /// <summary>
    /// Falls back to this component's own transform without a "Legs" child, and remembers either
    /// answer until that object is gone.
    /// </summary>
    public SceneObject LegsRoot => m_LegsRoot = m_LegsRoot.OrNull() ?? Transform.Find("Legs") ?? Transform;

    public RotationSpring[] LegSprings => m_LegSprings ??= [.. LegsRoot.FindAllBelow<RotationSpring>()];

    public bool IsIsolatedRig => FindAbove<Piece>() is null;

    public bool IsMountedRig => this.GetComponentInParentUntil<PlixSlot, PlixCharacter>() is not null;

    /// <summary>Puts the leg at its rest angle now, with whatever is docked to it.</summary>
    public static void ApplyInstant(RotationSpring spring)
    {
        spring.Rotatable?.Degrees = spring.RestAngle;
        spring.Rotatable?.Get<MoveableDock>()?.UpdateDock();
    }

    public void OnAssemblyWillComplete(PlixCharacter character) => Apply(instant: false);

    public void Apply(bool instant)
    {
        if (IsIsolatedRig)
        {
            SetTilt(IsMountedRig ? LegTiltAngle : 0, instant);
        }
    }

    public void Tilt(bool instant) => SetTilt(LegTiltAngle, instant);

    public void Untilt(bool instant) => SetTilt(0, instant);

    private void SetTilt(float angle, bool instant)
    {
        foreach (var spring in LegSprings)
        {
            // With an angle of 20 and this transform at X 0, a leg at X -1 rests at -20 and one at
            // X 1 at 20. A spring without a Rotatable compares false and takes the positive angle.
            spring.RestAngle = spring.Rotatable?.Position.X < Transform.Position.X ? -angle : angle;
            if (instant)
            {
                ApplyInstant(spring);
            }
        }
    }
}
