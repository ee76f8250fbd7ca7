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

    /// <summary>
    /// Replaces the pending end-of-frame pass. A file write asked for by an earlier request stays asked for: a claim
    /// followed in the same frame by a move that needs only the store must still reach the disk.
    /// </summary>
    public void StartDelayBackUpGameData(bool value, bool save)
    {
        if (m_pendingPass is not null) StopRoutine(m_pendingPass);
        m_pendingPass = null;
        m_pendingSave = value && (save || m_pendingSave);
        if (value) m_pendingPass = StartRoutine(EndOfFramePass(m_pendingSave));
    }

    bool m_pendingSave;

    /// <summary>Asks for a pass that also writes the file: what a claim, a purchase or a spend asks for.</summary>
    public static void RequestFileSave(object? sender) =>
        MyGameEntry.Event?.Raise(sender, RequestSaveGameDataEventArgs.Create(null, true, false));

    IEnumerator EndOfFramePass(bool save)
    {
        var frame = AppCore.FrameCount;
        yield return Wait.EndOfFrame;
        while (AppCore.FrameCount == frame) yield return Wait.EndOfFrame;
        m_pendingPass = null;
        m_pendingSave = false;
        // The records are of this moment once the owners have written them; the disk is not waited for.
        if (WriteAllRecords() && save) ArchiveWriteScheduler.WriteOffTheFrame(Store, backUp: true);
    }

    bool m_writingRecords, m_faultReported;
    TimedRoutine? m_passRetry;

    /// <summary>True from a pass in which an owner's record could not be written until one in which all were.</summary>
    public bool PassFailing { get; private set; }

    /// <summary>
    /// Every owner writes its record of this moment into the store. An owner that throws ends only its own part,
    /// so the others still run; but the store is then put back as it was before the pass, so no file holds one
    /// owner's older record beside the others' newer ones. False then: the caller writes nothing of this moment,
    /// and the pass is tried again every few seconds until every owner writes.
    /// </summary>
    public bool WriteAllRecords()
    {
        // A pass asked for by an owner while it writes would end the outer pass's checkpoint.
        if (m_writingRecords) return false;
        var held = IsPassUnderWay;
        var failed = 0;
        m_writingRecords = true;
        Store.Checkpoint();
        try { failed = Hub.RaiseToEach(this, SaveGameDataEventArgs.Create(null), ReportOwnerFault); }
        finally
        {
            Store.EndCheckpoint(rollBack: failed > 0);
            m_writingRecords = false;
        }
        if (failed == 0)
        {
            if (PassFailing) Log.Info("Every owner's record was written again; saving goes on.");
            PassFailing = m_faultReported = false;
            return true;
        }
        // The store is as it was before the pass, so it is of one moment only if it was then.
        IsPassUnderWay = held;
        PassFailing = true;
        m_passRetry ??= StartRoutine(RetryFailedPass());
        return false;
    }

    /// <summary>A pass, then the store straight to the file on this thread. False when either failed.</summary>
    public bool SaveNow() => WriteAllRecords() && Store.Save();

    /// <summary>One error for a run of failing passes; the tries after it are warnings until a pass is whole.</summary>
    void ReportOwnerFault(Exception e)
    {
        if (m_faultReported) Log.Warning($"An owner's record still cannot be written: {e.Message}");
        else
        {
            m_faultReported = true;
            Runtime.ReportError(new InvalidOperationException("An owner's record could not be written, so this save is not written; the last whole one stays and it is tried again: " + e.Message, e), this);
            // The player hears of it once a run, as of a disk that refuses writes, but told the cause is not the disk.
            Runtime.Current?.Post(static () => GameTips.NoticeKeys("SaveFailingTitle", "SaveRecordFailing"));
        }
    }

    IEnumerator RetryFailedPass()
    {
        while (PassFailing)
        {
            yield return Wait.RealSeconds((float)ArchiveWriteScheduler.RetryInterval);
            if (PassFailing && m_pendingPass is null) StartDelayBackUpGameData(true, true);
        }
        m_passRetry = null;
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
                Log.Error($"Saving game data failed: {DefaultSettingHelper.EnableSaveData}");
                DefaultSettingHelper.EnableSaveData = true;
            }
            IsPassUnderWay = true;
            for (var i = 0; i < m_saveCallBacks.Count; i++)
            {
                yield return Wait.Seconds(0.1f);
                // One owner that fails must not end the walk, or the hold on writes would never end.
                try { if (i < m_saveCallBacks.Count) m_saveCallBacks[i]?.Invoke(); }
                catch (Exception e) when (e is not EngineFailureException) { ReportOwnerFault(e); }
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
        if (type == ShutdownType.Quit) LastSave("quits");
    }

    /// <summary>
    /// The host stops on an error outside the frames: the game entered is saved as a quit would save it. Before the
    /// game is entered the records may be half loaded, so nothing is written then.
    /// </summary>
    void OnAbandoning()
    {
        Log.Warning("The game stops on an error; saving what it can.");
        LastSave("stops");
    }

    void LastSave(string how)
    {
        if (!m_isEnterGame || !DefaultSettingHelper.EnableSaveData) return;
        if (MyGameEntry.MyDeviceID?.Helper is { NewerOnLoad: true }) return;
        var whole = WriteAllRecords();
        MyGameEntry.MyDeviceID?.Helper?.Flush();
        if (!whole && IsPassUnderWay)
        {
            EndsUnsaved($"The game {how} without its last save: an owner's record could not be written, and the archive holds the last whole save.");
            return;
        }
        // Without a whole pass the store holds what the owners last wrote, which is still of one moment.
        if (!whole) Log.Warning($"The game {how} with the records as the owners last wrote them: the last pass could not write them all.");
        if (Store.Save()) BackUpArchiveData();
        else EndsUnsaved($"The game {how} without its last save: writing it failed, and the archive holds the last save that was written.");
    }

    void EndsUnsaved(string why)
    {
        Log.Error(why);
        m_runtime?.NoteEndsUnsaved(why);
    }
}
