using PimoAudio;

namespace PimoMesh.Audio;

/// <summary>Plays each frame's sounds as a playing animator reaches it. They ring on after it stops.</summary>
public sealed class MeshAnimatorAudioObserver : Component, IMeshAnimatorObserver
{
    public void OnMeshAnimatorJump(MeshAnimator animator)
    {
        if (animator.IsPlaying && animator.Animation?.GetFrame(animator.CurrentIndex)?.AudioClips is { } clips)
        {
            foreach (var clip in clips)
            {
                AudioManager.Instance?.Play(clip, Transform);
            }
        }
    }

    public void OnMeshAnimatorPlay(MeshAnimator animator) => OnMeshAnimatorJump(animator);

    public void OnMeshAnimatorStop(MeshAnimator animator) { }
}
