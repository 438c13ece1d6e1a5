using PimoPlayset.Time;

namespace Nomsy;

/// <summary>Takes a sky through its gradients as night falls, and back through them at dawn.</summary>
public sealed class TimeStateGradient : TimeStateTint
{
    public GradientBlend? Sky => Own(ref field);

    protected override void ApplyColor(Rgba color) => Sky?.Progress = Progress;
}
