using PimoPlayset.Time;

namespace Nomsy;

/// <summary>Tints a bendy mesh by the time of day.</summary>
public sealed class TimeStateBendyColorer : TimeStateTint
{
    [Stored] public BendyMeshTinter? BendyMeshTinter { get; set; }

    protected override void ApplyColor(Rgba color) => BendyMeshTinter?.Color = color;
}
