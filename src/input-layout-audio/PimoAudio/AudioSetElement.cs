namespace PimoAudio;

public enum AudioSetElementType
{
    AudioClip,
    AudioSource,
}

public enum AudioSetElementPlaybackMode
{
    PlayOnce,
    Loop,
}

/// <summary>One sound of an <see cref="AudioSet"/>, with its own players. Several on one object take turns.</summary>
public sealed class AudioSetElement : Component, IAudioSetSound
{
    private List<AudioPlayer>? m_AudioPlayers;

    [Stored] public SoundClip? AudioClip { get; set; }

    /// <summary>A template whose object is copied for each player.</summary>
    [Stored] public SoundSource? AudioSource { get; set; }

    [Stored] public bool Loop { get; set; }

    /// <summary>How many copies may sound at once; at least one.</summary>
    [Stored] public int MaxChannels { get; set; } = 1;

    [Stored] public AudioSetElementType Type { get; set; }

    [Stored] public bool UseSourceClip { get; set; }

    [Stored] public bool UseSourceLoop { get; set; }

    [Stored] public bool UseSourceVolume { get; set; }

    [Stored] public float Volume { get; set; } = 1;

    /// <summary>The one started longest ago comes first.</summary>
    public List<AudioPlayer> AudioPlayers => m_AudioPlayers ??= [];

    public bool IsSourceType => Type == AudioSetElementType.AudioSource;

    public bool IsPlaying => AudioPlayers.Exists(player => player.IsPlaying);

    public SoundClip? PlaybackClip
    {
        get => IsSourceType && UseSourceClip ? Template?.Clip : AudioClip;
        set => AudioClip = value;
    }

    public AudioSetElementPlaybackMode PlaybackMode
    {
        get => (IsSourceType && UseSourceLoop ? Template is { Loop: true } : Loop)
            ? AudioSetElementPlaybackMode.Loop
            : AudioSetElementPlaybackMode.PlayOnce;
        set => Loop = value == AudioSetElementPlaybackMode.Loop;
    }

    public float PlaybackVolume
    {
        get => IsSourceType && UseSourceVolume ? Template?.Volume ?? 1 : Volume;
        set => Volume = value;
    }

    private SoundSource? Template => AudioSource.OrNull();

    public static void ReplaceSourceAudioClip(SoundSource source, SoundClip? clip) => source.Clip = clip;

    public static void ReplaceSourceLoop(SoundSource source, AudioSetElementPlaybackMode mode) =>
        source.Loop = mode == AudioSetElementPlaybackMode.Loop;

    public static void ReplaceSourceVolume(SoundSource source, float volume) => source.Volume = volume;

    public static void OnFadeOutComplete(AudioPlayer? player) => player?.Stop();

    public AudioPlayer? Play()
    {
        if (AudioManager.Instance is not { } manager || !PlaybackClip.IsAlive())
        {
            return null;
        }

        if (GetExistingAudioPlayerForPlayback() is { } player)
        {
            Prepare(player.Source);
            player.Play();
            AudioPlayers.Remove(player);
        }
        else
        {
            player = manager.Play(GetAudioSourceForPlayback(), Transform)!;
        }

        player.DontPool = true;
        AudioPlayers.Add(player);
        return player;
    }

    public void Stop() => AudioPlayers.ForEach(player => player.Stop());

    public AudioPlayer? FadeIn(float duration)
    {
        var player = Play();
        player?.FadeVolume(0, Volume, duration);
        return player;
    }

    public void FadeOut(float duration)
    {
        foreach (var player in AudioPlayers)
        {
            if (player.IsPlaying)
            {
                player.FadeVolume(VolumeFadeParameters.Current, 0, duration, OnFadeOutComplete);
            }
        }
    }

    /// <summary>
    /// With every channel in use it is the oldest, even if that still sounds and a newer one is idle.
    /// </summary>
    public AudioPlayer? GetExistingAudioPlayerForPlayback()
    {
        AudioPlayers.RemoveAll(player => !player.IsAlive());
        return AudioPlayers.Count < Math.Max(1, MaxChannels) ? GetStoppedAudioPlayer() : AudioPlayers[0];
    }

    public AudioPlayer? GetStoppedAudioPlayer() => AudioPlayers.Find(player => !player.IsPlaying);

    public SoundSource GetAudioSourceForPlayback() => Prepare(CreateAudioSourceForPlayback());

    public SoundSource CreateAudioSourceForPlayback() => Template?.Clone(Transform)
        ?? new SceneObject(Name, Transform).Add(new SoundSource { Clip = AudioClip, Loop = Loop, Volume = Volume });

    protected override void OnCreated()
    {
        if (GetAll<AudioSetElement>().Count > 1)
        {
            SceneObject.GetOrAdd<AudioSetElementCollection>();
        }
    }

    private SoundSource Prepare(SoundSource source)
    {
        ReplaceSourceAudioClip(source, PlaybackClip);
        ReplaceSourceLoop(source, PlaybackMode);
        ReplaceSourceVolume(source, PlaybackVolume);
        return source;
    }
}
