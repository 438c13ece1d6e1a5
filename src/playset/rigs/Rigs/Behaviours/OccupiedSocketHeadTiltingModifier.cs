using PimoPlayset.Sockets;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Steadies a head that is balancing things.</summary>
public sealed class OccupiedSocketHeadTiltingModifier : Component, IHeadTiltingModifier
{
    [Stored] public Socket? Socket { get; internal set; }

    public float GetModifiedHeadTilt(float headTilt) => headTilt * Gaze.LoadFactor(Socket);
}
