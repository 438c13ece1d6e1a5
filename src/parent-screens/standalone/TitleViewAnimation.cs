using PimoAudio;
using PimoUtils;

namespace StandaloneStore;

/// <summary>How the title view answers a press of its continue button.</summary>
public interface IViewAnimation
{
    void OnRunAnimation(Action? onComplete);

    IEnumerator RunAnimation(Action? onComplete);
}

/// <summary>Sounds and bounces the continue button. It calls back at once, while both play on.</summary>
public sealed class TitleViewAnimation : Component, IViewAnimation
{
    [Stored] internal SceneObject? m_ContinueButton;

    private Routine? m_Running;

    [Stored] public SoundClip? ContinueButtonAudioClip { get; set; }

    public void OnRunAnimation(Action? onComplete)
    {
        StopRoutine(m_Running);
        m_Running = StartRoutine(RunAnimation(onComplete));
    }

    public IEnumerator RunAnimation(Action? onComplete)
    {
        AudioManager.Instance?.Play(ContinueButtonAudioClip);
        m_ContinueButton?.Get<PulseScaleBehaviour>()?.Enabled = false;
        if (m_ContinueButton?.Get<BounceScaleBehaviour>() is { } bounce)
        {
            bounce.Enabled = true;
            bounce.Trigger();
        }

        onComplete?.Invoke();
        yield return null;
    }
}
