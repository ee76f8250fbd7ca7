namespace Engine;

/// <summary>
/// A named set of voices with one volume and one mute flag. Both reach the sounds already playing, and each leaves
/// the other untouched: unmuting brings back the volume that was set.
/// </summary>
public sealed class SoundGroup
{
    internal readonly Voice[] Voices;
    volatile float m_volume = 1f;
    volatile bool m_mute;

    internal SoundGroup(string name, int voiceCount)
    {
        Name = name;
        Voices = new Voice[Math.Max(1, voiceCount)];
        for (var i = 0; i < Voices.Length; i++) Voices[i] = new Voice();
    }

    public string Name { get; }
    public int VoiceCount => Voices.Length;

    public float Volume
    {
        get => m_volume;
        set => m_volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool Mute
    {
        get => m_mute;
        set => m_mute = value;
    }

    internal float Level => m_mute ? 0f : m_volume;

    /// <summary>
    /// A voice for a new sound: a free one, else one that only fades out, else the lowest priority, oldest first, of
    /// those not above the new sound's. A one-shot never takes the voice of a looping sound, so effects cannot
    /// silence the map music that shares their group.
    /// </summary>
    internal Voice? Acquire(int priority, bool loop)
    {
        Voice? best = null;
        foreach (var v in Voices)
        {
            if (!v.Busy) return v;
            if (v.Stopping)
            {
                if (best is null || !best.Stopping || v.Fade < best.Fade) best = v;
                continue;
            }
            if (best is { Stopping: true } || (v.Loop && !loop) || v.Priority > priority) continue;
            if (best is null || v.Priority < best.Priority || (v.Priority == best.Priority && v.Order < best.Order)) best = v;
        }
        return best;
    }
}
