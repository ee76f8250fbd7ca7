using Framework;

namespace GameCore;

/// <summary>Master volume, the background music of the game and the looping sound of the focused battle map.</summary>
public partial class GameManagerComponent
{
    public static readonly IReadOnlyList<string> SoundGroups = ["Music", "Sound", "UISound", "BattleScene_0", "BattleScene_1"];

    /// <summary>The battle window's place in the main screen's row.</summary>
    public const int BattleWindowIndex = 3;

    public int? BackGroundMusicId;
    public Dictionary<string, int?> MapBGM = new(StringComparer.Ordinal);
    public string CurrentMapSoundKey = "";
    string m_currentMapGroup = "";

    /// <summary>
    /// The focused battle scene's sound: its group index, path and volume, and whether it is idle. None: no
    /// battle scene to sound.
    /// </summary>
    public static Func<(int Scene, string Path, float Volume, bool Idle)?> FocusedSceneSound { get; set; } = FocusedBattleSceneSound;

    /// <summary>
    /// The loop of the focused scene's map: the endless and dark-door maps' own, the world map's own or, on its
    /// boss map, the boss music of the configuration.
    /// </summary>
    static (int Scene, string Path, float Volume, bool Idle)? FocusedBattleSceneSound()
    {
        if (MyGameEntry.MyBattle is not { } battle || battle[battle.FocusId] is not { } scene) return null;
        var maps = MyGameEntry.MyMap;
        var (path, volume) = scene.Mode switch
        {
            BattleModeType.DarkDoorMode => maps?.GetDarkDoorMapDataRow(scene.DarkDoorMap) is { } d ? (d.SoundPath, d.SoundVolume) : ("", 0.1f),
            BattleModeType.EndlessMode => maps?.GetEndlessMapDataRow(scene.EndlessMap) is { } n ? (n.SoundPath, n.SoundVolume) : ("", 0.1f),
            BattleModeType.WorldMode when battle.CurrentController is { IsBossScene: true } && MyGameEntry.MyDataTable?.GetGameConfigDataRow() is { } c
                => (c.BossBattleSceneBGM, c.BossBattleSceneVolume),
            BattleModeType.WorldMode => maps?.GetWorldMapDataRow(scene.WorldMap) is { } w ? (w.SoundPath, w.SoundVolume) : ("", 0.1f),
            _ => ("", 0.1f),
        };
        return (battle.FocusId, path, volume, scene.Status == BattleStatusType.Idle);
    }

    /// <summary>The music group cross-fades, so it has two voices; a battle group carries its map loop and its effects.</summary>
    public static void AddSoundGroups(SoundDesk sound)
    {
        sound.AddSoundGroup("Music", voiceCount: 2);
        sound.AddSoundGroup("Sound", voiceCount: 8);
        sound.AddSoundGroup("UISound", voiceCount: 4);
        sound.AddSoundGroup("BattleScene_0", voiceCount: 12);
        sound.AddSoundGroup("BattleScene_1", voiceCount: 12);
    }

    void SubscribeSound(EventHub hub)
    {
        On(hub, SetTotallVolumeEventArgs.EventId, (_, e) => { if (e is SetTotallVolumeEventArgs v) SetVolume(v.Vomume); });
        On(hub, StartShowAdEventArgs.EventId, (_, _) => hub.Raise(this, SetTotallVolumeEventArgs.Create(null, 0f)));
        On(hub, EndShowAdEventArgs.EventId, (_, _) =>
        {
            hub.Post(this, SetTotallVolumeEventArgs.Create(null, 1f));
            hub.Post(this, RequestCheckBattleMapBackGroundSoundEventArgs.Create(null));
        });
        On(hub, MainUIFormWindowSwitchEventArgs.EventId, (_, e) =>
        {
            if (e is MainUIFormWindowSwitchEventArgs s) CurrentMainWindowIndex = s.NewIndex;
            CheckSound();
        });
        On(hub, RequestCheckBattleMapBackGroundSoundEventArgs.EventId, (_, _) => CheckSound());
    }

    public void SetVolume(float volume)
    {
        if (MyGameEntry.Sound is not { } sound) return;
        foreach (var g in SoundGroups) sound.SetVolume(g, volume);
        Engine.Log.Info($"Total volume {volume}");
    }

    void CheckSound()
    {
        if (!StorySeen || MyGameEntry.Sound is not { } sound) return;
        sound.SetVolume("BattleScene_0", 0f);
        sound.SetVolume("BattleScene_1", 0f);
        if (CurrentMainWindowIndex == BattleWindowIndex && FocusedSceneSound() is { } focus)
        {
            var group = "BattleScene_" + focus.Scene;
            sound.SetVolume(group, 1f);
            // The loop is music played among the lane's sounds: with either switched off, or an idle lane, the
            // game's own music goes on instead.
            if (!focus.Idle && !sound.IsMuted("Music") && !sound.IsMuted(group))
            {
                PlayMapSound(sound, group, focus.Path, focus.Volume);
                return;
            }
        }
        StopAllMapSound(sound);
        if (BackGroundMusicId is { } id && !sound.IsLoadingSound(id)) sound.ResumeSound(id);
    }

    void PlayMapSound(SoundDesk sound, string group, string path, float volume)
    {
        // Two lanes may run one map: a loop kept in the group of the lane that lost the focus would be silent.
        if (path != CurrentMapSoundKey || group != m_currentMapGroup || !MapBGM.ContainsKey(path))
        {
            if (MapBGM.GetValueOrDefault(CurrentMapSoundKey) is { } old) sound.StopSound(old);
            CurrentMapSoundKey = path;
            m_currentMapGroup = group;
            MapBGM[path] = sound.PlaySound(path, group, 0, new PlaySoundParams { Loop = true, VolumeInSoundGroup = volume, FadeInSeconds = 1f });
        }
        if (BackGroundMusicId is { } id && !sound.IsLoadingSound(id)) sound.PauseSound(id);
    }

    void StopAllMapSound(SoundDesk sound)
    {
        foreach (var id in MapBGM.Values)
            if (id is { } s) sound.StopSound(s);
        CurrentMapSoundKey = "";
        m_currentMapGroup = "";
    }
}
