using Framework;

namespace GameCore;

public sealed partial class DataTableCacheComponent
{
    /// <summary>
    /// True when this start runs the test mode (the version document asks for it, or the editor has
    /// <see cref="TestDR"/> set). The version check sets it.
    /// </summary>
    public Func<bool>? TestModeRequested { get; set; }

    /// <summary>
    /// Starts the download of the two test texts; it must end by calling <see cref="ApplyTestTables"/>, which raises
    /// the finished event. Without it the test mode applies nothing and finishes at once.
    /// </summary>
    public Action<DataTableCacheComponent>? StartTestDownload { get; set; }

    protected override void OnStart()
    {
        base.OnStart();
        CachedDataRowFinished += RaiseFinished;
        MyGameEntry.Event?.Subscribe(RequestStartCacheDataTableRowEventArgs.EventId, OnRequestStartCacheDataTableRow);
    }

    protected override void OnDestroy()
    {
        CachedDataRowFinished -= RaiseFinished;
        if (MyGameEntry.Event is { } hub && hub.Check(RequestStartCacheDataTableRowEventArgs.EventId, OnRequestStartCacheDataTableRow))
            hub.Unsubscribe(RequestStartCacheDataTableRowEventArgs.EventId, OnRequestStartCacheDataTableRow);
        base.OnDestroy();
    }

    void OnRequestStartCacheDataTableRow(object? sender, EventMessage e)
    {
        if (e is not RequestStartCacheDataTableRowEventArgs || MyGameEntry.DataTable is not { } store) return;
        var test = TestModeRequested?.Invoke() == true;
        CacheAll(store, test);
        if (!test) return;
        if (StartTestDownload is { } start) start(this);
        else ApplyTestTables(null, null);
    }

    void RaiseFinished() => MyGameEntry.Event?.Raise(this, CachedDataRowFinishedEventArgs.Create(null));
}
