namespace Glenmo.Desktop;

/// <summary>Adds up the playing sounds into stereo samples. The steps feed it and the sound device drains it.</summary>
public sealed class Mixer : ISoundOutput
{
    public const int SampleRate = 48_000;

    /// <summary>The most that a gain changes in one sample, so that no start, stop or fade clicks.</summary>
    private const float Glide = 1 / (0.008f * SampleRate);

    /// <summary>The device lags behind the steps; a sound dropped this close to its end has simply finished.</summary>
    private const float LongestTail = 0.1f;

    private const float Knee = 0.8f;

    private readonly Lock m_Lock = new();
    private readonly List<Voice> m_Voices = [];

    public void Play(ReadOnlySpan<PlayingSound> sounds)
    {
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
            {
                voice.IsWanted = false;
            }

            foreach (var sound in sounds)
            {
                VoiceOf(sound).Follow(sound);
            }
        }
    }

    /// <summary>Fills the buffer with the next pairs of left and right samples.</summary>
    public void Mix(Span<Vector2> frames)
    {
        frames.Clear();
        lock (m_Lock)
        {
            foreach (var voice in m_Voices)
            {
                voice.AddTo(frames);
            }

            m_Voices.RemoveAll(voice => voice.IsOver);
        }

        foreach (ref var frame in frames)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    // Many sounds at once are squeezed gently instead of clipping.
    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)), sample);

    private Voice VoiceOf(PlayingSound sound)
    {
        foreach (var voice in m_Voices)
        {
            if (voice.Take == sound.Take)
            {
                return voice;
            }
        }

        m_Voices.Add(new Voice(sound));
        return m_Voices[^1];
    }

    private sealed class Voice(PlayingSound first)
    {
        private PlayingSound m_Sound = first;
        private SampleReader m_Samples = new(first.Clip);
        private double m_Position = (double)first.From * first.Clip.SampleRate;
        private Vector2 m_Gain = first.From > 0 ? Vector2.Zero : GainOf(first);

        public int Take => m_Sound.Take;

        public bool IsWanted { get; set; }

        public bool IsOver => !IsWanted && (m_Gain == Vector2.Zero || SecondsLeft <= 0);

        private double SecondsLeft => (m_Sound.Clip.SampleCount - m_Position) / m_Sound.Clip.SampleRate;

        public void Follow(PlayingSound sound) => (m_Sound, IsWanted) = (sound, true);

        public void AddTo(Span<Vector2> frames)
        {
            var count = m_Sound.Clip.SampleCount;
            var stride = (double)m_Sound.Pitch * m_Sound.Clip.SampleRate / SampleRate;
            var isHeard = stride > 0 && (IsWanted || (!m_Sound.Loop && SecondsLeft < LongestTail * m_Sound.Pitch));
            var target = isHeard ? GainOf(m_Sound) : Vector2.Zero;
            foreach (ref var frame in frames)
            {
                if (m_Sound.Loop && m_Position >= count)
                {
                    m_Position %= Math.Max(count, 1);
                }

                var index = (int)m_Position;
                if ((uint)index >= count)
                {
                    return;
                }

                var here = m_Samples.At(index);
                var next = index + 1 < count ? m_Samples.At(index + 1) : m_Sound.Loop ? m_Samples.At(0) : 0;
                m_Gain = Maths.MoveTowards(m_Gain, target, Glide);
                frame += m_Gain * (float.Lerp(here, next, (float)(m_Position - index)) / short.MaxValue);
                m_Position += stride;
            }
        }

        private static Vector2 GainOf(PlayingSound sound) =>
            new Vector2(Maths.Clamp01(1 - sound.Pan), Maths.Clamp01(1 + sound.Pan)) * sound.Volume;
    }
}
