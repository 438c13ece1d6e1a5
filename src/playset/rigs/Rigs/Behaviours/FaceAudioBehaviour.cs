using PimoAudio;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Voices the expression of a face behaviour, which must come earlier in the state.</summary>
public sealed class FaceAudioBehaviour : AudioBehaviour
{
    [Stored] public FaceBehaviour? FaceBehaviour { get => field.OrNull(); set; }

    protected override AudioPlayer? StartAudio() =>
        FaceBehaviour?.Expression is { } expression ? Play(expression.Audio.AudioClip, expression.IsLoop) : null;
}
