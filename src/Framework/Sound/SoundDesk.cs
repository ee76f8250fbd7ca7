using Engine;

namespace Framework;

/// <summary>Play parameters of one sound.</summary>
public sealed class PlaySoundParams
{
    public float Time { get; set; }
    public bool MuteInSoundGroup { get; set; }
    public bool Loop { get; set; }
    public int Priority { get; set; }
    public float VolumeInSoundGroup { get; set; } = 1f;
    public float FadeInSeconds { get; set; }
    public float Pitch { get; set; } = 1f;
}

/// <summary>
/// Sound groups over the engine's mixer. A play answers its serial id at once, while the clip may still be
/// loading; stop, pause and resume work by that id, and stopping an id that has ended does nothing.
/// </summary>
public sealed partial class SoundDesk : FrameworkService
{
    sealed record Pending(int SerialId, string Path, SoundGroup Group, PlaySoundParams Params, object? UserData);

    readonly Dictionary<string, SoundGroup> m_groups = new(StringComparer.Ordinal);
    readonly Dictionary<int, Pending> m_loading = new();
    readonly HashSet<int> m_stopped = new();
    // Process-wide, so an id kept across a restart never names a new sound.
    static int s_serial;

    internal override int Priority => 80;

    /// <summary>The mixer; without one every sound is silent.</summary>
    public ISoundOutput? Output { get; set; }

    public int SoundGroupCount => m_groups.Count;

    public bool AddSoundGroup(string name, bool avoidBeingReplacedBySamePriority = false, bool mute = false, float volume = 1f, int voiceCount = 1)
    {
        if (string.IsNullOrEmpty(name) || m_groups.ContainsKey(name)) return false;
        m_groups[name] = new SoundGroup(name, voiceCount, avoidBeingReplacedBySamePriority) { Mute = mute, Volume = volume };
        return true;
    }

    public bool HasSoundGroup(string name) => m_groups.ContainsKey(name);

    public SoundGroup? GetSoundGroup(string name) => m_groups.GetValueOrDefault(name);

    public IEnumerable<SoundGroup> GetAllSoundGroups() => m_groups.Values;

    /// <summary>Starts loading and answers the serial id; an empty path or unknown group is refused with a log line (0).</summary>
    public int PlaySound(string path, string groupName, int priority = 0, PlaySoundParams? playParams = null, object? userData = null)
    {
        if (string.IsNullOrEmpty(path)) { Log.Warning("Sound asset name is invalid."); return 0; }
        if (!m_groups.TryGetValue(groupName, out var group)) { Log.Warning($"Sound group '{groupName}' is not exist."); return 0; }
        var p = playParams ?? new PlaySoundParams();
        p.Priority = priority;
        var serial = Interlocked.Increment(ref s_serial);
        m_loading[serial] = new Pending(serial, path, group, p, userData);
        var loader = ServiceRegistry.Get<AssetLoader>();
        if (loader is null) { m_loading.Remove(serial); return serial; }
        loader.LoadAsset(path, priority, OnLoaded, OnLoadFailed, m_loading[serial]);
        return serial;
    }

    public bool IsLoadingSound(int serialId) => m_loading.ContainsKey(serialId);

    void OnLoaded(string path, object clip, float duration, object? userData)
    {
        var p = (Pending)userData!;
        m_loading.Remove(p.SerialId);
        if (m_stopped.Remove(p.SerialId)) return;
        var voice = p.Group.Pick(p.Params.Priority);
        if (voice is null) { Log.Debug($"Sound group '{p.Group.Name}' has no voice for '{path}'."); return; }
        voice.Output?.Stop(0);
        voice.SerialId = p.SerialId;
        voice.Priority = p.Params.Priority;
        voice.VolumeInGroup = p.Params.VolumeInSoundGroup;
        voice.MuteInGroup = p.Params.MuteInSoundGroup;
        voice.StartedAt = Runtime.Current?.Clock.RealTime ?? 0;
        var start = new VoiceStart(p.Params.Loop, p.Group.Volume * voice.VolumeInGroup, p.Group.Mute || voice.MuteInGroup,
            p.Params.FadeInSeconds, p.Params.Time, p.Params.Pitch);
        voice.Output = Output?.Play(clip, p.Group.Name, start);
        if (voice.Output is null) voice.SerialId = 0;
    }

    void OnLoadFailed(string path, string error, object? userData)
    {
        var p = (Pending)userData!;
        m_loading.Remove(p.SerialId);
        m_stopped.Remove(p.SerialId);
        Log.Warning($"Play sound '{path}' failure: {error}");
    }
}
