using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Bird;

/// <summary>Steps a wing's flap and then its spring.</summary>
public sealed class BirdWingDriver : RigPartDriver
{
    public BirdWingFlapper? Flapper => Own(ref field);

    public RotationSpring? Spring => Own(ref field);

    public override void UpdateDriver()
    {
        Flapper?.UpdateFlapper();
        Spring?.ApplySpring();
    }
}
