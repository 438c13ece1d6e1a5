using PimoPlayset.Core;

namespace PimoPlayset.Effects.Fire;

/// <summary>The ripple of a flame.</summary>
public sealed class FireFlameWave : ShaderWave;

/// <summary>Makes one flame ripple and flicker.</summary>
public sealed class FireFlameDriver : Component
{
    public FireFlameWave? Wave => Own(ref field);

    public FireFlameStretch? Stretch => Below(ref field);

    public Moveable? Moveable => Own(ref field);

    public Rotatable? Rotatable => Own(ref field);

    public void UpdateFlame()
    {
        Wave?.UpdateWave();
        Stretch?.UpdateStretch();
    }

    /// <summary>Swings the flame about its foot.</summary>
    public void ApplyForce(Vector2 force)
    {
        Rotatable?.ApplyForce(force);
        Rotatable?.ApplyVelocity();
    }
}
