namespace PimoAudio;

/// <summary>Plays the sound source on its object, fades it, and notices when the sound has ended.</summary>
public class AudioPlayer : Component
{
    /// <summary>The name of a player's fade; a player runs one at a time.</summary>
    public const string FADE_VOLUME_COROUTINE = nameof(VolumeFadeParameters.RunFadeVolume);

    private SoundSource? m_Source;
    private Routine? m_Fade;

    /// <summary>The player is null for a fade of the master volume.</summary>
    public delegate void Delegate(AudioPlayer? player);

    public bool DontPool { get; set; }

    /// <summary>Called when the sound ends by itself. Pooling does not clear it.</summary>
    public Delegate? PlaybackCompleteDelegate { get; set; }

    public bool ApplicationIsPaused { get; set; }

    public bool PlaybackCompleteEnabled { get; set; }

    public SoundSource Source => Own(ref m_Source) ?? (m_Source = SceneObject.Add<SoundSource>());

    public bool IsPlaying => Own(ref m_Source) is { IsPlaying: true };

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public void Play()
    {
        StopRoutine(m_Fade);
        Source.Play();
        PlaybackCompleteEnabled = true;
    }

    /// <summary>A stopped player neither notifies nor goes back to the pool.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            Source.Stop();
            PlaybackCompleteEnabled = false;
        }
    }

    /// <summary>A negative start means the present volume. An inactive player neither fades nor completes.</summary>
    public void FadeVolume(float from, float to, float duration, Delegate? completion = null)
    {
        if (SceneObject.IsActive)
        {
            StopRoutine(m_Fade);
            var fade = new VolumeFadeParameters(completion, duration, from >= 0 ? from : Volume, to);
            m_Fade = StartRoutine(fade.RunFadeVolume(volume => Volume = volume, this));
        }
    }

    public void ResetAudioSource()
    {
        Stop();
        var source = Source;
        (source.Clip, source.PlayOnEnable, source.Loop) = (null, false, false);
        (source.Pan, source.Pitch, source.Volume) = (0, 1, 1);
    }

    public virtual void OnPlaybackComplete()
    {
        PlaybackCompleteDelegate?.Invoke(this);
        Cleanup();
    }

    public void Cleanup()
    {
        StopAllRoutines();
        if (DontPool)
        {
            return;
        }

        if (AudioManager.Instance is { } manager)
        {
            manager.PoolAudioPlayer(this);
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnUpdate()
    {
        if (!ApplicationIsPaused && PlaybackCompleteEnabled && !IsPlaying)
        {
            PlaybackCompleteEnabled = false;
            OnPlaybackComplete();
        }
    }

    // A player that was inactive when the app came back has missed the news.
    protected override void OnEnabled() => ApplicationIsPaused = World.Current.IsPaused;

    protected override void OnAppPaused(bool paused) => ApplicationIsPaused = paused;
}
