/*
 * Keeps a fixed set of voices and decides which one a new sound may use. Pick only chooses a voice
 * and changes nothing in it, so filling it is left to the caller. Refresh pushes the combined mute
 * and volume to a voice's output, and the group setters run it over the whole set.
 */
namespace Framework;

/// <summary>
/// A named group of voices with its own mute flag and volume, which reach sounds already playing. A new sound
/// takes a free voice, else the lowest-priority voice it may displace.
/// </summary>
public sealed class SoundGroup
{
    internal sealed class Voice
    {
        public int SerialId;
        public int Priority;
        public float VolumeInGroup = 1f;
        public bool MuteInGroup;
        public ISoundVoice? Output;
        public double StartedAt;
        /// <summary>
        /// A set id is not enough: once the output stops playing, the voice counts as free even
        /// though SerialId still holds the old id.
        /// </summary>
        public bool Busy => SerialId != 0 && (Output?.IsPlaying ?? false);
    }

    readonly Voice[] m_voices;
    bool m_mute;
    float m_volume = 1f;

    internal SoundGroup(string name, int voiceCount, bool avoidBeingReplacedBySamePriority)
    {
        Name = name;
        // A count of zero or less still gives one voice.
        m_voices = new Voice[Math.Max(1, voiceCount)];
        for (var i = 0; i < m_voices.Length; i++) m_voices[i] = new Voice();
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
    }

    public string Name { get; }
    public int VoiceCount => m_voices.Length;
    public bool AvoidBeingReplacedBySamePriority { get; set; }
    internal IReadOnlyList<Voice> Voices => m_voices;

    public bool Mute
    {
        get => m_mute;
        set { m_mute = value; Apply(); }
    }

    public float Volume
    {
        get => m_volume;
        set { m_volume = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    void Apply()
    {
        foreach (var v in m_voices) Refresh(v);
    }

    internal void Refresh(Voice v)
    {
        if (v.Output is null) return;
        v.Output.Mute = m_mute || v.MuteInGroup;
        // The two volumes multiply, so a group at 0.5 and a voice at 0.8 play at 0.4.
        v.Output.Volume = m_volume * v.VolumeInGroup;
    }

    /// <summary>The voice a sound of <paramref name="priority"/> may take, or none.</summary>
    internal Voice? Pick(int priority)
    {
        Voice? best = null;
        foreach (var v in m_voices)
        {
            if (!v.Busy) return v;
            if (v.Priority > priority || (AvoidBeingReplacedBySamePriority && v.Priority == priority)) continue;
            // The lowest priority loses its voice, and the earliest start breaks a tie: for a
            // sound of priority 5 against busy voices of 3, 2 and 2, the older 2 is taken.
            if (best is null || v.Priority < best.Priority || (v.Priority == best.Priority && v.StartedAt < best.StartedAt)) best = v;
        }
        return best;
    }

    internal Voice? Find(int serialId)
    {
        foreach (var v in m_voices)
            if (v.SerialId == serialId && serialId != 0) return v;
        return null;
    }

    internal void StopAll(float fadeOut)
    {
        foreach (var v in m_voices)
        {
            v.Output?.Stop(fadeOut);
            // Dropping the output frees the voice at once, so later mute or volume changes no
            // longer reach a sound that is fading out.
            v.Output = null;
            v.SerialId = 0;
        }
    }
}
