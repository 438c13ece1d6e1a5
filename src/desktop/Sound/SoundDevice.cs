/*
 * Plays a Mixer through an SDL audio stream. Play hands the wanted sounds to the mixer, and SDL
 * calls Feed whenever the stream needs more samples, which draws them from that same mixer. A null
 * stream means silence: before Open, after Dispose or where opening failed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glenmo.Desktop;

/// <summary>The machine's loudspeakers. Until they are opened, and where there are none, sounds go nowhere.</summary>
internal sealed unsafe class SoundDevice : ISoundOutput, IDisposable
{
    private readonly Mixer m_Mixer = new();
    private GCHandle<Mixer> m_Handle;
    private SDL_AudioStream* m_Stream;

    public void Open()
    {
        // Without a card, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

        // Native code cannot hold a managed reference, so Feed gets the mixer through this handle,
        // which also keeps it alive.
        m_Handle = new GCHandle<Mixer>(m_Mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            m_Stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(m_Handle));
        }

        if (m_Stream is null)
        {
            Log.Info($"Playing silently: {SDL_GetError()}");
        }

        // SDL opens a device stream paused, so nothing sounds until this resumes it.
        SetPaused(false);
    }

    public void Play(ReadOnlySpan<PlayingSound> sounds)
    {
        // Only Mix removes finished voices; with no stream to call it, they would pile up.
        if (m_Stream is not null)
        {
            m_Mixer.Play(sounds);
        }
    }

    public void SetPaused(bool paused)
    {
        if (m_Stream is not null)
        {
            _ = paused ? SDL_PauseAudioStreamDevice(m_Stream) : SDL_ResumeAudioStreamDevice(m_Stream);
        }
    }

    public void Dispose()
    {
        // The stream goes before the handle, since Feed uses the handle while the stream lives.
        SDL_DestroyAudioStream(m_Stream);
        m_Stream = null;
        m_Handle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Frames = 256;
        var buffer = stackalloc Vector2[Frames];
        // Rounds up to whole blocks of 2048 bytes: 3000 wanted gives 4096, and the stream queues
        // the surplus.
        for (; bytesWanted > 0; bytesWanted -= Frames * sizeof(Vector2))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<Vector2>(buffer, Frames));
            SDL_PutAudioStreamData(stream, (nint)buffer, Frames * sizeof(Vector2));
        }
    }
}
