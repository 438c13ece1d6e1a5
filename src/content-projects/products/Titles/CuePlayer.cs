using PimoAudio;
using PimoMesh;

namespace PimoProducts;

/// <summary>Plays the sounds of an audio animation as the mesh animator on its object reaches their frames.</summary>
public abstract class CuePlayer : Component, IMeshAnimatorObserver
{
    protected abstract AudioAnimation? Cues { get; }

    public virtual void OnMeshAnimatorJump(MeshAnimator animator)
    {
        if (animator.IsPlaying && Cues is { } cues)
        {
            foreach (var element in cues.ElementsAt(animator.CurrentIndex))
            {
                PlayElement(element);
            }
        }
    }

    /// <summary>No jump announces the first frame, so its cues sound here.</summary>
    public virtual void OnMeshAnimatorPlay(MeshAnimator animator) => OnMeshAnimatorJump(animator);

    public virtual void OnMeshAnimatorStop(MeshAnimator animator) { }

    public AudioPlayer? PlayElement(AudioAnimationElement element)
    {
        var player = AudioManager.Instance?.Play(element.AudioClip, Transform);
        if (player?.Source is { } source)
        {
            (source.Loop, source.Pitch, source.Volume) = (element.IsLoop, element.Pitch, element.Volume);
        }

        return player;
    }
}
