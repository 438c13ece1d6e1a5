using PimoAudio;

namespace PimoEngine;

public interface IMeshAnimatorDelegate
{
    /// <summary>For each frame that playback reaches, the first included; not for jumps.</summary>
    void OnMeshAnimatorFrame(MeshAnimator animator);

    void OnMeshAnimatorPlay(MeshAnimator animator);

    void OnMeshAnimatorStop(MeshAnimator animator);
}

/// <summary>Plays the sounds of each frame that its animator reaches.</summary>
public class MeshAnimatorDelegate : Component, IMeshAnimatorDelegate
{
    public virtual void OnMeshAnimatorFrame(MeshAnimator animator)
    {
        foreach (var clip in animator.Animation?.Audio.OrNull()?.GetAudioClips(animator.CurrentIndex) ?? [])
        {
            AudioManager.Instance?.Play(clip, Transform);
        }
    }

    public virtual void OnMeshAnimatorPlay(MeshAnimator animator) { }

    public virtual void OnMeshAnimatorStop(MeshAnimator animator) { }
}
