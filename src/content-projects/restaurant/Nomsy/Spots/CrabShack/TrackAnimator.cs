using PimoApp;

namespace Nomsy.Spots.CrabShack;

/// <summary>Plays a track's motions by name.</summary>
public sealed class TrackAnimator : Component
{
    [Stored] internal Dictionary<string, SceneryMotion> m_Clips = [];

    public void SetTrigger(string name) => m_Clips.GetValueOrDefault(name)?.Replay();
}
