namespace Framework;

/// <summary>How a voice starts: heard volume is group volume times <see cref="Volume"/>.</summary>
public readonly record struct VoiceStart(bool Loop, float Volume, bool Mute, float FadeInSeconds, float StartTime, float Pitch);

/// <summary>One playing sound of the engine's mixer.</summary>
public interface ISoundVoice
{
    bool IsPlaying { get; }
    float Volume { get; set; }
    bool Mute { get; set; }
    void Pause(float fadeOutSeconds);
    void Resume(float fadeInSeconds);
    void Stop(float fadeOutSeconds);
}

/// <summary>The engine's mixer as <see cref="SoundDesk"/> sees it: it turns a loaded clip into a voice.</summary>
public interface ISoundOutput
{
    /// <summary>A voice for the loaded clip, or none when the clip cannot be played (not audio, or no device).</summary>
    ISoundVoice? Play(object clip, string group, VoiceStart start);
}
