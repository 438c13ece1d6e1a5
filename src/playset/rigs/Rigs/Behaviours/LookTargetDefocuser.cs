using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Asks the rig to stop looking once its target has been let go, or out of view, for long enough.</summary>
public sealed class LookTargetDefocuser : AttentionBehaviour
{
    [Stored] public float AttentionSpan { get; set => field = Maths.Clamp(value, 0, 10); }

    public ILookBehaviour? LookBehaviour => Own(ref field);

    public ILookTarget? LookTarget => LookBehaviour?.Target;

    /// <summary>How long the target has been gone, in whole intervals.</summary>
    public float AttentionTime { get; set; }

    public override void Activate()
    {
        ResetAttentionTime();
        base.Activate();
    }

    public void CheckAttention()
    {
        if (LookTarget is null || AttentionTime > AttentionSpan)
        {
            Send(new LookTargetDefocusMessage());
        }
        else if (IsTargetActive(LookTarget))
        {
            ResetAttentionTime();
        }
        else
        {
            UpdateAttentionTime();
        }
    }

    public bool IsTargetActive(ILookTarget? target) => target is { IsActive: true } && IsTargetInView(target);

    public bool IsTargetInView(ILookTarget target) =>
        Face is { } face && MathF.Abs(target.Position.X - face.Position.X) < ViewExtent;

    public void ResetAttentionTime() => AttentionTime = 0;

    public void UpdateAttentionTime() => AttentionTime += Interval;

    protected override void Check() => CheckAttention();
}
