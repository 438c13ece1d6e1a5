using PimoAudio;
using PimoMesh;
using PimoUtils;

namespace PimoProducts;

/// <summary>Takes another of its audio animations each time the mesh animation starts.</summary>
public abstract class ShuffledCuePlayer : CuePlayer
{
    [Stored] internal List<AudioAnimation> m_AudioAnimations = [];

    public List<AudioAnimation> AudioAnimations => m_AudioAnimations;

    [Stored] public bool StopAudioWithAnimation { get; internal set; }

    public AudioAnimation? Animation { get; set; }

    /// <summary>
    /// Keeps the length of the list it was first used with; only a list that has become shorter starts a new one.
    /// </summary>
    public RandomArrayIndex RandomIndex =>
        field = field?.Count <= AudioAnimations.Count ? field : new RandomArrayIndex(AudioAnimations.Count);

    protected override AudioAnimation? Cues => Animation;

    public AudioAnimation? GetNextAudioAnimation() =>
        AudioAnimations is [] ? null : AudioAnimations[RandomIndex.Advance];

    public override void OnMeshAnimatorPlay(MeshAnimator animator)
    {
        Animation = GetNextAudioAnimation();
        base.OnMeshAnimatorPlay(animator);
    }

    public override void OnMeshAnimatorStop(MeshAnimator animator)
    {
        if (StopAudioWithAnimation)
        {
            FindAllBelow<AudioPlayer>().ForEach(player => player.Source.Stop());
        }
    }
}

/// <summary>One whose whole list of audio animations may be swapped.</summary>
public abstract class SwappableCuePlayer : ShuffledCuePlayer
{
    public new List<AudioAnimation> AudioAnimations
    {
        get => m_AudioAnimations;
        set => m_AudioAnimations = value;
    }
}
