/*
 * Brings the device's resources up to date as one step of the startup state machine. OnEnter
 * subscribes to the update events and starts a check; its callback either finishes at once or
 * starts the download. During the download the event handlers keep a byte count per resource and
 * post progress from it. The final callback sets m_UpdateAllComplete, which OnUpdate polls to
 * choose the next procedure; on failure it stays false and the player gets a quit box.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>Downloads the resources the version list names and the device lacks, reporting progress to the update screen.</summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    const string FailedText = "Please check your network connection or reboot the app";

    /// <summary>
    /// The first lets OnUpdate leave the procedure; the second records that a failed download has
    /// already shown its box.
    /// </summary>
    bool m_UpdateAllComplete, m_boxShown;
    int m_needRemoveRosourcesCount;
    int m_needUpdateTotalResourcesCount;
    int m_currentUpdatedTotalResourcesCount;
    long m_needUpdateTotalResourcesSize;
    long m_needUpdateTotalResourcesZipSize;
    int m_currentUpdatedTotalResourcesSize;
    /// <summary>
    /// Bytes received so far, keyed by resource name compared exactly. The sum of the values is the
    /// downloaded amount that PostProgress reports.
    /// </summary>
    readonly Dictionary<string, long> m_cachedUpdatedResourcesCount = new(StringComparer.Ordinal);

    public override bool UseNativeDialog => false;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        // Both flags and the byte counts are reset before CheckResources is called, since its
        // callback may set the completion flag and entries from an earlier pass would inflate the
        // progress.
        m_UpdateAllComplete = m_boxShown = false;
        m_needUpdateTotalResourcesSize = 0;
        m_cachedUpdatedResourcesCount.Clear();
        var hub = MyGameEntry.Event!;
        // Attached ahead of the check, because the download it may lead to reports through these
        // events.
        Events.On(hub, ResourceUpdateStartEventArgs.EventId, OnResourceUpdateStart);
        Events.On(hub, ResourceUpdateChangedEventArgs.EventId, OnResourceUpdateChanged);
        Events.On(hub, ResourceUpdateSuccessEventArgs.EventId, OnResourceUpdateSuccess);
        Events.On(hub, ResourceUpdateFailureEventArgs.EventId, OnResourceUpdateFailure);
        hub.Raise(this, new ShowOrHideUpdateResourcesUIFormEventArgs(null, true));
        MyGameEntry.Resource!.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        // Stays here while checking, downloading or after a failure. A missing hot-fix component
        // counts as disabled and leads to ProcedurePreload.
        if (!m_UpdateAllComplete) return;
        if (MyGameEntry.MyHotFix?.EnableHotFix == true) ChangeState<ProcedureUpdateHotFix>(fsm);
        else ChangeState<ProcedurePreload>(fsm);
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        // Without this, events of a later download would still change the counts kept here.
        Events.Clear();
        if (MyGameEntry.Event is { } hub)
        {
            hub.Raise(this, new ShowOrHideUpdateResourcesUIFormEventArgs(null, false));
        }
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>
    /// Stores the totals before anything is posted, since PostProgress reads them from the fields.
    /// </summary>
    void OnCheckResourcesComplete(int movedCount, int removedCount, int updateCount, long updateTotalLength, long updateTotalZipLength)
    {
        m_needRemoveRosourcesCount = removedCount;
        m_currentUpdatedTotalResourcesSize = 0;
        m_needUpdateTotalResourcesCount = updateCount;
        m_needUpdateTotalResourcesSize = updateTotalZipLength;
        m_needUpdateTotalResourcesZipSize = updateTotalZipLength;
        m_currentUpdatedTotalResourcesCount = 0;
        Log.Info($"Check resources complete, '{movedCount}' moved, '{m_needRemoveRosourcesCount}' to remove, '{updateCount}' to update, "
            + $"{updateTotalLength} bytes ({m_needUpdateTotalResourcesZipSize} compressed), {m_currentUpdatedTotalResourcesSize} updated.");
        // Tested before the network, so a device that lacks nothing can go on without a
        // connection.
        if (updateCount < 1)
        {
            m_UpdateAllComplete = true;
            return;
        }
        if (MyGameEntry.WebRequest is not { IsReachable: true })
        {
            StartupBox.ShowQuit("Please check your network connection", FailedText);
            return;
        }
        MyGameEntry.Resource!.UpdateResources(OnUpdateResourcesComplete);
        Log.Info("Start update resources...");
        // Gives the screen its totals at the start, with no resource counted as finished yet.
        PostProgress(m_currentUpdatedTotalResourcesCount);
    }

    void PostProgress(int current) =>
        MyGameEntry.Event!.Post(this, new UpdateResourcesProcessEventArgs(m_needUpdateTotalResourcesCount, current,
            m_needUpdateTotalResourcesSize, m_cachedUpdatedResourcesCount.Values.Sum()));

    void OnResourceUpdateStart(object? sender, EventMessage e)
    {
        // TryAdd leaves an existing count alone, so a repeated start for one name neither fails
        // nor resets its bytes.
        if (e is ResourceUpdateStartEventArgs ne) m_cachedUpdatedResourcesCount.TryAdd(ne.Name ?? "", 0);
    }

    void OnResourceUpdateChanged(object? sender, EventMessage e)
    {
        if (e is not ResourceUpdateChangedEventArgs ne) return;
        // The length replaces the earlier value and is not added to it: reports of 100 and then
        // 300 for one resource count as 300. Two resources at 300 and 50 make a total of 350.
        m_cachedUpdatedResourcesCount[ne.Name ?? ""] = ne.CurrentLength;
        PostProgress(m_currentUpdatedTotalResourcesCount);
    }

    void OnResourceUpdateSuccess(object? sender, EventMessage e)
    {
        if (e is not ResourceUpdateSuccessEventArgs ne) return;
        // Makes sure the resource has an entry, without overwriting the bytes already recorded for
        // it.
        m_cachedUpdatedResourcesCount.TryAdd(ne.Name ?? "", 0);
        PostProgress(m_currentUpdatedTotalResourcesCount);
        m_currentUpdatedTotalResourcesCount++;
    }

    void OnResourceUpdateFailure(object? sender, EventMessage e)
    {
        if (e is not ResourceUpdateFailureEventArgs ne) return;
        var text = $"Update resource '{ne.Name}' failure from '{ne.DownloadUri}' with error message '{ne.ErrorMessage}', retry count '{ne.RetryCount}'.";
        // Only the last failure reaches the player. With a total of 3, failures carrying retry
        // counts 0 to 2 are just logged, and the one with 3 shows the box.
        if (ne.RetryCount < ne.TotalRetryCount)
        {
            Log.Info(text);
            return;
        }
        // Set so that OnUpdateResourcesComplete does not open a second box for the same failure.
        m_boxShown = true;
        StartupBox.ShowQuit("Update failed", FailedText);
        Log.Error(text);
    }

    void OnUpdateResourcesComplete(string group, bool result)
    {
        // A false result keeps OnUpdate waiting, so the game does not start with resources
        // missing.
        m_UpdateAllComplete = result;
        // A download that ran out of retries has shown its box already.
        if (!result && !m_boxShown) StartupBox.ShowQuit("Update failed", FailedText);
        Log.Info($"Update resources {(result ? "complete" : "failure")}.");
    }
}
