namespace Engine;

/// <summary>How one sound plays. Volume is the sound's share of its group's volume (0 to 1); times are seconds.</summary>
public sealed record SoundParams
{
    public static readonly SoundParams Default = new();

    /// <summary>A sound takes a busy voice only from one of equal or lower priority; higher keeps its voice.</summary>
    public int Priority { get; init; }
    public bool Loop { get; init; }
    public float Volume { get; init; } = 1f;
    public float FadeIn { get; init; }
    /// <summary>Seconds into the clip at which playing starts.</summary>
    public float StartTime { get; init; }
}

/// <summary>What a serial id stands for now. An ended, stopped or unknown id is <see cref="None"/>.</summary>
public enum SoundState { None, Loading, Playing, Paused }
