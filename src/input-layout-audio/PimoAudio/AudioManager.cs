namespace PimoAudio;

public enum AudioManagerState
{
    Unknown,
    Quit,
}

/// <summary>Plays every sound of the app, keeps a pool of one-shot players and owns the master volume.</summary>
public sealed class AudioManager : Component
{
    private static AudioManager? s_Instance;

    private SceneObject? m_AudioPlayerPool;
    private Routine? m_Fade;

    public static AudioManagerState State { get; set; }

    /// <summary>Null once the app is quitting.</summary>
    public static AudioManager? Instance =>
        State == AudioManagerState.Quit ? null : Singleton.FindOrCreate(ref s_Instance, "AudioManager");

    /// <summary>Inactive, so that idle players cost nothing.</summary>
    public SceneObject AudioPlayerPool =>
        m_AudioPlayerPool = m_AudioPlayerPool.OrNull() ?? new SceneObject("AudioPlayerPool", Transform, active: false);

    /// <summary>The master volume.</summary>
    public float Volume
    {
        get => Speaker.MasterVolume;
        set => Speaker.MasterVolume = value;
    }

    public static void InitializeOnLoad() => _ = Instance;

    public void FadeIn() => FadeVolume(0, 1, 1);

    public void FadeOut() => FadeVolume(VolumeFadeParameters.Current, 0, 0.5f);

    /// <summary>A negative start means the present volume. A fade that this replaces never completes.</summary>
    public void FadeVolume(float from, float to, float duration, AudioPlayer.Delegate? completion = null)
    {
        StopRoutine(m_Fade);
        var fade = new VolumeFadeParameters(completion, duration, from >= 0 ? from : Volume, to);
        m_Fade = StartRoutine(fade.RunFadeVolume(volume => Volume = volume, player: null));
    }

    /// <summary>Plays on a pooled player, which goes back by itself when the sound ends. Null without a clip.</summary>
    public AudioPlayer? Play(SoundClip? clip, SceneObject? parent = null)
    {
        if (!clip.IsAlive())
        {
            return null;
        }

        var player = FindAudioPlayer() ?? CreateAudioPlayer();
        ParentAudioPlayer(player, parent);
        (player.Source.Clip, player.Source.Time) = (clip, 0);
        player.Play();
        return player;
    }

    /// <summary>Plays a source as the caller prepared it; its player is never pooled. Null without a clip.</summary>
    public AudioPlayer? Play(SoundSource? source, SceneObject? parent)
    {
        if (!source.IsAlive() || !source.Clip.IsAlive())
        {
            return null;
        }

        var player = source.SceneObject.GetOrAdd<AudioPlayer>();
        ParentAudioPlayer(player, parent);
        player.DontPool = true;
        player.Play();
        return player;
    }

    /// <summary>The player that has been idle the longest.</summary>
    public AudioPlayer? FindAudioPlayer() =>
        AudioPlayerPool.Children is [var first, ..] ? first.Get<AudioPlayer>() : null;

    public AudioPlayer CreateAudioPlayer() => new SceneObject("AudioPlayer", AudioPlayerPool).Add<AudioPlayer>();

    public void ParentAudioPlayer(AudioPlayer player, SceneObject? parent)
    {
        var place = player.Transform;
        place.SetParent(parent.OrNull() ?? Transform, keepWorldPlacement: false);
        (place.LocalPosition, place.LocalRotation, place.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    public void PoolAudioPlayer(AudioPlayer player)
    {
        player.ResetAudioSource();
        ParentAudioPlayer(player, AudioPlayerPool);
    }

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnAppQuit() => State = AudioManagerState.Quit;
}
