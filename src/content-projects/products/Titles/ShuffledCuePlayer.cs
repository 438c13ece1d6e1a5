using PimoAudio;
using PimoMesh;
using PimoUtils;

namespace PimoProducts;

/// <summary>Takes another of its audio animations each time the mesh animation starts.</summary>
public abstract class ShuffledCuePlayer : CuePlayer
{
    [Stored] public List<AudioAnimation> AudioAnimations { get; set; } = [];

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
