namespace Engine;

/// <summary>What the game asks of a sound by its serial id.</summary>
public sealed partial class AudioMixer
{
    /// <summary>
    /// Plays <paramref name="assetPath"/> in a group and answers its serial id. An empty path or an unknown group only
    /// logs and answers 0; a missing asset logs when its load fails, and its id then ends.
    /// </summary>
    public int Play(string assetPath, string groupName, SoundParams? parameters = null)
    {
        var p = parameters ?? SoundParams.Default;
        if (string.IsNullOrEmpty(assetPath))
        {
            Log.Warning("Sound asset path is empty.");
            return 0;
        }
        if (GetGroup(groupName) is null)
        {
            Log.Warning($"Sound group '{groupName}' is invalid.");
            return 0;
        }
        // Outside the lock: an inline render must not hold up the device thread.
        var handle = Library.Get(assetPath);
        lock (m_lock)
        {
            var id = Interlocked.Increment(ref s_lastId);
            if (handle.State == ClipState.Failed || Find(groupName) is not { } group) return id;
            if (group.Acquire(p.Priority, p.Loop) is not { } v)
            {
                Log.Debug($"Sound group '{groupName}' has no voice for '{assetPath}'.");
                return id;
            }
            v.Id = id;
            v.Busy = true;
            v.Handle = handle;
            v.Clip = null;
            v.Priority = p.Priority;
            v.Loop = p.Loop;
            v.Volume = float.IsFinite(p.Volume) ? Math.Clamp(p.Volume, 0f, 1f) : 0f;
            v.Paused = false;
            v.Order = ++m_order;
            v.StartFrame = (int)Math.Max(0, p.StartTime * SampleRate);
            v.Position = 0;
            v.Gain = group.Level * v.Volume;
            // A start inside the clip gets a short fade so that it does not begin with a step.
            var fade = p.FadeIn > 0 ? p.FadeIn : v.StartFrame > 0 ? 0.003f : 0f;
            v.Fade = fade > 0 ? 0f : 1f;
            v.FadeStep = fade > 0 ? 1f / (fade * SampleRate) : 0f;
            Resolve(v);
            return id;
        }
    }

    /// <summary>Stops a sound, fading out over <paramref name="fadeOut"/> seconds; its id ends at once. False when the id had ended.</summary>
    public bool Stop(int id, float fadeOut = 0f)
    {
        lock (m_lock)
        {
            if (FindVoice(id) is not { } v) return false;
            BeginStop(v, fadeOut);
            return true;
        }
    }

    public bool Pause(int id) => SetPaused(id, true);

    public bool Resume(int id) => SetPaused(id, false);

    bool SetPaused(int id, bool paused)
    {
        lock (m_lock)
        {
            if (FindVoice(id) is not { } v) return false;
            v.Paused = paused;
            if (paused && v.Clip is null) v.Gain = 0f;
            return true;
        }
    }

    /// <summary>Changes a playing sound's share of its group's volume.</summary>
    public bool SetVolume(int id, float volume)
    {
        lock (m_lock)
        {
            if (FindVoice(id) is not { } v) return false;
            v.Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
            return true;
        }
    }

    public SoundState GetState(int id)
    {
        lock (m_lock)
        {
            if (FindVoice(id) is not { } v) return SoundState.None;
            if (!Resolve(v)) return v.Busy ? SoundState.Loading : SoundState.None;
            return v.Paused ? SoundState.Paused : SoundState.Playing;
        }
    }

    public bool IsLoading(int id) => GetState(id) == SoundState.Loading;

    /// <summary>True while the id is loading, playing or paused.</summary>
    public bool IsActive(int id) => GetState(id) != SoundState.None;

    /// <summary>Stops every sound, loading or playing, in every group.</summary>
    public void StopAll(float fadeOut = 0f)
    {
        lock (m_lock)
            foreach (var g in m_groups)
                foreach (var v in g.Voices)
                    if (v.Id != 0) BeginStop(v, fadeOut);
    }

    /// <summary>Number of sounds with a live id in a group.</summary>
    public int ActiveCount(SoundGroup group)
    {
        lock (m_lock)
        {
            var n = 0;
            foreach (var v in group.Voices)
                if (v.Id != 0) n++;
            return n;
        }
    }

    Voice? FindVoice(int id)
    {
        if (id == 0) return null;
        foreach (var g in m_groups)
            foreach (var v in g.Voices)
                if (v.Id == id) return v;
        return null;
    }

    void BeginStop(Voice v, float fadeOut)
    {
        v.Id = 0;
        // Nothing is heard from a sound still loading or paused, so it has nothing to fade.
        if (v.Clip is null || v.Paused)
        {
            v.Free();
            return;
        }
        // Even an immediate stop eases out over 5 ms: a cut mid-wave clicks.
        var frames = Math.Max(fadeOut, 0.005f) * SampleRate;
        v.FadeStep = -Math.Max(v.Fade, 1e-3f) / frames;
    }
}
