/*
 * Plays sound by letting SDL ask for it. TryOpen starts the audio subsystem, opens a stream with
 * OnNeedData as its callback and resumes it; each callback finds the instance through a GCHandle
 * and has Supply run Fill and queue the result. Dispose undoes these steps.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>The default playback device as a stream that pulls stereo floats from the mixer's <see cref="Fill"/>.</summary>
sealed unsafe class SdlAudio : IAudioOutput, IDisposable
{
    const int Rate = 48000;
    readonly SDL_AudioStream* m_stream;
    readonly GCHandle m_self;
    float[] m_buffer = new float[4096];

    SdlAudio(SDL_AudioStream* stream, GCHandle self)
    {
        m_stream = stream;
        m_self = self;
    }

    public int SampleRate => Rate;

    public Action<Span<float>>? Fill { get; set; }

    /// <summary>Opens the device, or answers null (and the game runs silent) when there is none.</summary>
    public static SdlAudio? TryOpen(out string reason)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) { reason = SDL_GetError() ?? ""; return null; }
        // The callback needs a handle before the instance exists, so the handle targets this
        // holder, filled in below. The stream opens paused and is resumed only after that; a
        // callback finding Audio null supplies nothing.
        var holder = new Holder();
        var self = GCHandle.Alloc(holder);
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Rate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &OnNeedData, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            reason = SDL_GetError() ?? "";
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var audio = new SdlAudio(stream, self);
        holder.Audio = audio;
        SDL_ResumeAudioStreamDevice(stream);
        reason = SDL_GetCurrentAudioDriver() ?? "";
        return audio;
    }

    sealed class Holder { public SdlAudio? Audio; }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnNeedData(IntPtr user, SDL_AudioStream* stream, int additional, int total)
    {
        if (GCHandle.FromIntPtr(user).Target is Holder { Audio: { } audio }) audio.Supply(stream, additional);
    }

    /// <summary>Runs on the device's thread.</summary>
    void Supply(SDL_AudioStream* stream, int bytes)
    {
        // SDL asks in bytes: 4096 bytes are 1024 floats, or 512 stereo frames. The buffer grows to
        // the largest request and is reused.
        var count = bytes / sizeof(float);
        if (count <= 0) return;
        if (m_buffer.Length < count) m_buffer = new float[count];
        var span = m_buffer.AsSpan(0, count);
        // Cleared first, so with no Fill set, or one that writes only part, the rest is silence
        // and not old sound.
        span.Clear();
        try { Fill?.Invoke(span); }
        catch (Exception e) { Log.Error("The sound mixer failed; this buffer stays silent.", e); span.Clear(); }
        fixed (float* p = m_buffer) SDL_PutAudioStreamData(stream, (IntPtr)p, count * sizeof(float));
    }

    public void Dispose()
    {
        // The stream goes first, because its callback reads the handle freed next.
        SDL_DestroyAudioStream(m_stream);
        if (m_self.IsAllocated) m_self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
