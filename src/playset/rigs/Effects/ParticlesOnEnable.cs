namespace PimoPlayset.Effects;

/// <summary>Cues an effect as its object comes on and goes off.</summary>
public sealed class ParticlesOnEnable : ParticleTrigger
{
    [Stored] public TriggerType TriggerOnEnable { get; set; }

    [Stored] public TriggerType TriggerOnDisable { get; set; }

    /// <summary>Set this to skip the next enabling's cue.</summary>
    public bool Unarmed { get; set; }

    protected override void OnEnabled()
    {
        if (!Unarmed)
        {
            Apply(TriggerOnEnable);
            Unarmed = true;
        }
    }

    protected override void OnDisabled()
    {
        Unarmed = false;
        Apply(TriggerOnDisable);
    }
}
