/*
 * Controls sounds by the serial id of their request. A sound is either still loading, listed in
 * m_loading, or a voice in one of the groups; stopping handles both, while pausing, resuming and
 * the playing test look only in the groups.
 */
namespace Framework;

public sealed partial class SoundDesk
{
    /// <summary>Stops a playing or still-loading sound; an id that has ended is ignored.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        // The load itself is not cancelled here: the id is only marked as stopped, and true means
        // that the mark was made.
        if (m_loading.ContainsKey(serialId)) { m_stopped.Add(serialId); return true; }
        foreach (var g in m_groups.Values)
        {
            if (g.Find(serialId) is not { } v) continue;
            v.Output?.Stop(fadeOutSeconds);
            // Detached at once, even with a fade, so the voice drops this id while the output
            // fades out.
            v.Output = null;
            v.SerialId = 0;
            return true;
        }
        return false;
    }

    public void PauseSound(int serialId, float fadeOutSeconds = 0f)
    {
        foreach (var g in m_groups.Values)
            if (g.Find(serialId) is { } v) { v.Output?.Pause(fadeOutSeconds); return; }
    }

    public void ResumeSound(int serialId, float fadeInSeconds = 0f)
    {
        foreach (var g in m_groups.Values)
            if (g.Find(serialId) is { } v) { v.Output?.Resume(fadeInSeconds); return; }
    }

    public bool IsPlaying(int serialId)
    {
        foreach (var g in m_groups.Values)
            if (g.Find(serialId) is { Busy: true }) return true;
        return false;
    }

    public void StopAllLoadingSounds()
    {
        foreach (var id in m_loading.Keys) m_stopped.Add(id);
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        foreach (var g in m_groups.Values) g.StopAll(fadeOutSeconds);
    }

    internal override void Shutdown()
    {
        // The groups are cleared last, because stopping the loaded sounds walks them.
        StopAllLoadingSounds();
        StopAllLoadedSounds();
        m_groups.Clear();
    }
}
