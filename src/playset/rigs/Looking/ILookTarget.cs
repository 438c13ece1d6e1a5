using PimoPlayset.Proximity;

namespace PimoPlayset.Looking;

/// <summary>Something a rig may turn its eyes and head to.</summary>
public interface ILookTarget : IProximityPoint
{
    bool IsActive { get; }
}
