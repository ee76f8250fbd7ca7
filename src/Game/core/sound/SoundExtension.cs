using Engine;
using Framework;

namespace GameCore;

/// <summary>Music, sounds and UI sounds by table id, and the groups' mute and volume, kept in the settings store.</summary>
public static class SoundExtension
{
    public const float FadeVolumeDuration = 3f;

    /// <summary>The music now playing; kept across in-game restarts, so a new scene must not stop by it blindly.</summary>
    static int? s_MusicSerialId;
    static int s_musicRestart = -1;

    static T? Row<T>(int id) where T : TableRowBase => MyGameEntry.DataTable?.GetTable<T>()?.GetDataRow(id) as T;

    public static int? PlayMusic(this SoundDesk sound, int musicId, object? userData = null)
    {
        sound.StopMusic();
        if (Row<DRMusic>(musicId) is not { } row)
        {
            Log.Warning($"Can not load music '{musicId}' from data table.");
            return null;
        }
        var p = new PlaySoundParams { Priority = 64, Loop = true, VolumeInSoundGroup = row.Volume, FadeInSeconds = FadeVolumeDuration };
        s_MusicSerialId = sound.PlaySound(AssetUtility.GetMusicAsset(row.AssetName), "Music", 20, p);
        s_musicRestart = AppCore.RestartCount;
        return s_MusicSerialId;
    }

    public static void StopMusic(this SoundDesk sound)
    {
        if (s_MusicSerialId is not { } id) return;
        // An id from before a restart belongs to the old mixer state; it must not stop a new sound.
        if (s_musicRestart == AppCore.RestartCount) sound.StopSound(id, FadeVolumeDuration);
        s_MusicSerialId = null;
    }

    public static int? PlaySound(this SoundDesk sound, int soundId, object? bindingEntity = null, object? userData = null)
    {
        if (Row<DRSound>(soundId) is not { } row)
        {
            Log.Warning($"Can not load sound '{soundId}' from data table.");
            return null;
        }
        var p = new PlaySoundParams { Priority = row.Priority, Loop = row.Loop, VolumeInSoundGroup = row.Volume };
        return sound.PlaySound(AssetUtility.GetSoundAsset(row.AssetName), "Sound", 30, p);
    }

    public static int? PlayUISound(this SoundDesk sound, int uiSoundId, object? userData = null)
    {
        if (Row<DRUISound>(uiSoundId) is not { } row)
        {
            Log.Warning($"Can not load UI sound '{uiSoundId}' from data table.");
            return null;
        }
        var p = new PlaySoundParams { Priority = row.Priority, Loop = false, VolumeInSoundGroup = row.Volume };
        return sound.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName), "UISound", 30, p);
    }

    /// <summary>Plays a UI sound when the sound service is up; rules call this without caring whether it is.</summary>
    public static void PlayUISoundSafe(int uiSoundId) => MyGameEntry.Sound?.PlayUISound(uiSoundId);

    static SoundGroup? Group(SoundDesk sound, string groupName)
    {
        if (string.IsNullOrEmpty(groupName))
        {
            Log.Warning("Sound group is invalid.");
            return null;
        }
        var group = sound.GetSoundGroup(groupName);
        if (group is null) Log.Warning($"Sound group '{groupName}' is invalid.");
        return group;
    }

    public static bool IsMuted(this SoundDesk sound, string groupName) => Group(sound, groupName)?.Mute ?? true;

    // Lanes and advertisements set the groups again and again: only a change is stored and written.
    public static void Mute(this SoundDesk sound, string groupName, bool mute)
    {
        if (Group(sound, groupName) is not { } group || group.Mute == mute) return;
        group.Mute = mute;
        MyGameEntry.Setting!.SetBool($"Setting.{groupName}Muted", mute);
        ArchiveWriteScheduler.WriteNow();
    }

    public static float GetVolume(this SoundDesk sound, string groupName) => Group(sound, groupName)?.Volume ?? 0f;

    /// <summary>A group's volume follows the focused lane and the advertisements, so it goes out with the next shared write.</summary>
    public static void SetVolume(this SoundDesk sound, string groupName, float volume)
    {
        if (Group(sound, groupName) is not { } group || group.Volume == volume) return;
        group.Volume = volume;
        MyGameEntry.Setting!.SetFloat($"Setting.{groupName}Volume", volume);
        ArchiveWriteScheduler.RequestWrite();
    }
}
