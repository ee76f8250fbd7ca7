using System.Collections;
using Engine;
using Framework;

namespace GameCore;

// The save cycle: requests merge into one pass at the end of a frame; a periodic pass walks the owners.
public sealed partial class GameDataComponent
{
    readonly List<Action> m_saveCallBacks = new();
    TimedRoutine? m_pendingPass;
    TimedRoutine? m_autoSave;
    double m_originEngineTime;
    float m_originPlayTime = -1f;

    public IReadOnlyList<Action> SaveCallBackSet => m_saveCallBacks;

    /// <summary>
    /// A periodic pass has written some owners' records into the store and not yet the others: until the full pass
    /// that ends it, the store holds records of different moments, and the file is not written.
    /// </summary>
    public bool IsPassUnderWay { get; private set; }
    public bool IsInitGameDataFinished => m_isInitGameDataFinished;
    public bool IsEnterGame => m_isEnterGame;
    public float GameTotalTime => MyGameData?.GameTime ?? 0f;

    public bool AddSaveCallBack(Action callback)
    {
        if (m_saveCallBacks.Contains(callback)) return false;
        m_saveCallBacks.Add(callback);
        return true;
    }

    void OnRequestSaveGameData(object? sender, EventMessage e)
    {
        if (e is not RequestSaveGameDataEventArgs args) return;
        StartDelayBackUpGameData(true, args.Save);
        if (args.IsRestartAutoSave && args.Save) StartAutoSave(true);
    }

    void OnInitGameDataFinished(object? sender, EventMessage e)
    {
        m_isInitGameDataFinished = true;
        m_originPlayTime = MyGameData?.GameTime ?? 0f;
        m_originEngineTime = EngineTime;
    }

    void OnIsEnterGame(object? sender, EventMessage e)
    {
        m_isEnterGame = true;
        StartRoutine(DayChangeWatch());
        StartAutoSave(true);
        if (MyGameData is { } data && string.IsNullOrEmpty(data.FirstDeviceID))
            data.FirstDeviceID = MyGameEntry.MyDeviceID?.DeviceID ?? "";
    }

    /// <summary>Replaces the pending end-of-frame pass; the last request's flag wins.</summary>
    public void StartDelayBackUpGameData(bool value, bool save)
    {
        if (m_pendingPass is not null) StopRoutine(m_pendingPass);
        m_pendingPass = null;
        if (value) m_pendingPass = StartRoutine(EndOfFramePass(save));
    }

    IEnumerator EndOfFramePass(bool save)
    {
        var frame = AppCore.FrameCount;
        yield return Wait.EndOfFrame;
        while (AppCore.FrameCount == frame) yield return Wait.EndOfFrame;
        m_pendingPass = null;
        Hub.Raise(this, SaveGameDataEventArgs.Create(null));
        // The records are of this moment once the owners have written them; the disk is not waited for.
        if (save) ArchiveWriteScheduler.WriteOffTheFrame(Store, backUp: true);
    }

    public void StartAutoSave(bool value)
    {
        if (m_autoSave is not null) StopRoutine(m_autoSave);
        m_autoSave = null;
        if (value) m_autoSave = StartRoutine(AutoSaveLoop());
    }

    IEnumerator AutoSaveLoop()
    {
        var wait = Tables.GetGameConfigDataRow().SaveLastGameTimeThreshold;
        while (true)
        {
            yield return Wait.Seconds(wait);
            if (!m_isInitGameDataFinished || !m_isEnterGame) continue;
            if (!DefaultSettingHelper.EnableSaveData)
            {
                Log.Error($"处理保存游戏数据异常:{DefaultSettingHelper.EnableSaveData}");
                DefaultSettingHelper.EnableSaveData = true;
            }
            IsPassUnderWay = true;
            for (var i = 0; i < m_saveCallBacks.Count; i++)
            {
                yield return Wait.Seconds(0.1f);
                if (i < m_saveCallBacks.Count) m_saveCallBacks[i]?.Invoke();
            }
            SaveData();
            Hub.Raise(this, RequestSaveGameDataEventArgs.Create(null, true, false));
        }
    }

    public void BackUpArchiveData() => MyGameEntry.MyDeviceID?.Helper?.BackUp();

    protected override void OnUpdate()
    {
        if (MyGameData is not { } data) return;
        var value = m_originPlayTime + (float)(EngineTime - m_originEngineTime);
        if (value > data.GameTime) data.GameTime = value;
    }

    /// <summary>
    /// A quit after the game was entered runs one last pass with its backup, so closing the window loses nothing;
    /// not when saving is switched off (as after a cloud restore, or for a save of a newer version) and not for a
    /// restart. A last write that fails is said so in the log, never passed over.
    /// </summary>
    void OnShuttingDown(ShutdownType type)
    {
        if (type != ShutdownType.Quit || !m_isEnterGame || !DefaultSettingHelper.EnableSaveData) return;
        if (MyGameEntry.MyDeviceID?.Helper is { NewerOnLoad: true }) return;
        Hub.Raise(this, SaveGameDataEventArgs.Create(null));
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        if (Store.Save()) BackUpArchiveData();
        else Log.Error("The game quits without its last save: writing it failed, and the archive holds the last save that was written.");
    }
}
