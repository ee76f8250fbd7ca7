using Engine;

namespace Framework;

/// <summary>Play parameters of one sound. Heard volume is the group's volume times <see cref="VolumeInSoundGroup"/>.</summary>
public sealed class PlaySoundParams
{
    /// <summary>Seconds into the clip at which playing starts.</summary>
    public float Time { get; set; }
    public bool MuteInSoundGroup { get; set; }
    public bool Loop { get; set; }
    public int Priority { get; set; }
    public float VolumeInSoundGroup { get; set; } = 1f;
    public float FadeInSeconds { get; set; }

    /// <summary>0 for a flat sound; the game is drawn in 2D, so every sound plays flat.</summary>
    public float SpatialBlend { get; set; }
}

/// <summary>
/// The sound service over the engine's mixer. A play answers its serial id at once, while the clip may still be
/// loading; stop, pause and resume work by that id, and an id that has ended is ignored. Ids are unique in the
/// process, so one kept across a restart never names a new sound. Without a mixer every play is refused.
/// </summary>
public sealed class SoundDesk : FrameworkService
{
    readonly HashSet<string> m_groups = new(StringComparer.Ordinal);

    internal override int Priority => 80;

    /// <summary>The process's mixer, set by the host; it outlives in-game restarts.</summary>
    public static AudioMixer? Mixer { get; set; }

    public int SoundGroupCount => m_groups.Count;

    public bool AddSoundGroup(string name, bool mute = false, float volume = 1f, int voiceCount = 1)
    {
        if (string.IsNullOrEmpty(name) || Mixer is null || !m_groups.Add(name)) return false;
        var group = Mixer.AddGroup(name, voiceCount);
        group.Mute = mute;
        group.Volume = volume;
        return true;
    }

    public bool HasSoundGroup(string name) => m_groups.Contains(name);

    /// <summary>The group's mute flag and volume, which reach the sounds already playing.</summary>
    public SoundGroup? GetSoundGroup(string name) => m_groups.Contains(name) ? Mixer?.GetGroup(name) : null;

    public IEnumerable<SoundGroup> GetAllSoundGroups() => m_groups.Select(n => Mixer?.GetGroup(n)).OfType<SoundGroup>();

    /// <summary>
    /// Answers the serial id at once; an empty path or unknown group is refused with a log line (0). The asset
    /// priority orders loading; the sound's own priority, in <paramref name="playParams"/>, decides whose voice it
    /// may take. <paramref name="userData"/> and a binding entity are the caller's; a flat mix needs neither.
    /// </summary>
    public int PlaySound(string path, string groupName, int assetPriority = 0, PlaySoundParams? playParams = null, object? userData = null)
    {
        if (Mixer is null) { Log.Warning($"No mixer for sound '{path}'."); return 0; }
        if (!m_groups.Contains(groupName)) { Log.Warning($"Sound group '{groupName}' is invalid."); return 0; }
        var p = playParams ?? new PlaySoundParams();
        return Mixer.Play(path, groupName, new SoundParams
        {
            Priority = p.Priority,
            Loop = p.Loop,
            Volume = p.MuteInSoundGroup ? 0f : p.VolumeInSoundGroup,
            FadeIn = p.FadeInSeconds,
            StartTime = p.Time,
        });
    }

    public bool IsLoadingSound(int serialId) => Mixer?.IsLoading(serialId) ?? false;

    public bool IsPlaying(int serialId) => Mixer?.GetState(serialId) is SoundState.Playing or SoundState.Paused;

    /// <summary>Stops a playing or still-loading sound; false for an id that had ended.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f) => Mixer?.Stop(serialId, fadeOutSeconds) ?? false;

    public void PauseSound(int serialId) => Mixer?.Pause(serialId);

    public void ResumeSound(int serialId) => Mixer?.Resume(serialId);

    public void SetVolumeInSoundGroup(int serialId, float volume) => Mixer?.SetVolume(serialId, volume);

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f) => Mixer?.StopAll(fadeOutSeconds);

    internal override void Update(float elapseSeconds, float realElapseSeconds) => Mixer?.Update(realElapseSeconds);

    internal override void Shutdown()
    {
        Mixer?.StopAll();
        m_groups.Clear();
    }

    /// <summary>
    /// A runtime that ends without a quit or restart (a headless run, the tool's next game) shuts no service down;
    /// its sounds end with the desk all the same, since the mixer goes on to serve the next game in the process.
    /// </summary>
    protected override void OnDestroy()
    {
        Shutdown();
        base.OnDestroy();
    }
}
