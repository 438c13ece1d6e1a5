namespace Glenmo.Engine;

/// <summary>Plays one clip at a time. Its state follows the steps, with or without a sound device.</summary>
public sealed class SoundSource : Component
{
    [Stored] private SoundClip? m_Clip;
    private float m_Time;
    private (int Id, float From) m_Take;

    /// <summary>Another clip stops the sound.</summary>
    public SoundClip? Clip
    {
        get => m_Clip;
        set
        {
            if (m_Clip != value)
            {
                Stop();
                m_Clip = value;
            }
        }
    }

    [Stored] public bool Loop { get; set; }

    [Stored] public bool PlayOnEnable { get; set; }

    [Stored] public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    [Stored] public float Pitch { get; set; } = 1;

    /// <summary>-1 is left, 1 right.</summary>
    [Stored] public float Pan { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => m_Time;
        set
        {
            m_Time = Maths.Clamp(value, 0, m_Clip?.Length ?? 0);
            if (IsPlaying)
            {
                BeginTake();
            }
        }
    }

    /// <summary>
    /// Restarts a playing sound and resumes a paused one. Does nothing while disabled or without a clip.
    /// </summary>
    public void Play()
    {
        if (IsActiveAndEnabled && m_Clip.IsAlive())
        {
            m_Time = IsPlaying ? 0 : m_Time;
            IsPlaying = true;
            BeginTake();
            World.Current.Sound.Playing.Add(this);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            World.Current.Sound.Playing.Remove(this);
        }
    }

    public void Stop()
    {
        Pause();
        m_Time = 0;
    }

    internal PlayingSound Describe(float masterVolume) =>
        new(m_Take.Id, m_Clip!, m_Take.From, Loop, MathF.Max(Pitch, 0), Pan, Volume * masterVolume);

    internal void Advance()
    {
        m_Time += Clock.UnscaledDeltaTime * MathF.Max(Pitch, 0);
        if (Loop)
        {
            m_Time = Maths.Repeat(m_Time, m_Clip!.Length);
        }
        else if (m_Time >= m_Clip!.Length)
        {
            Stop();
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    private void BeginTake() => m_Take = (++World.Current.Sound.Takes, m_Time);
}
