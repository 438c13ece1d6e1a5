using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>A behaviour that pushes through the force routings on its own object.</summary>
public abstract class ForceBehaviour : RigBehaviour
{
    public ForceRouting[] Targets => field ??= [.. GetAll<ForceRouting>()];

    protected void Push(Vector2 force)
    {
        foreach (var target in Targets)
        {
            target.ApplyForce(force);
        }
    }
}
