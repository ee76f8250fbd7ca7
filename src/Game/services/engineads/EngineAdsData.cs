using Framework;

namespace GameCore;

/// <summary>One advertisement label of the engine provider: its placement, its last status and the callbacks of its current show.</summary>
public sealed class EngineAdsData(string adLabel, string engineAdsId)
{
    public int RetryCount = 3;
    public string AdLabel = adLabel;
    public string EngineAdsID = engineAdsId;
    public EngineAdsStatus Status;
    public Action<string>? DOnShowCallBack, DOnRewardCallBack, DOnCloseCallBack;
    public EngineAdsListener? LoadListener, ShowListener;
}

/// <summary>Turns the service's callbacks, on whatever thread, into posted status events for one label.</summary>
public sealed class EngineAdsListener(string adLabel, string adId) : IEngineAdListener
{
    public string AdLabel { get; } = adLabel;
    public string AdID { get; } = adId;

    void Status(string placementId, EngineAdsStatus status, int level, string what)
    {
        var hub = MyGameEntry.Event;
        hub?.Post(this, RequestPrintLogEventArgs.Create(null, level, $"Engine ad '{AdLabel}' ({AdID}) {what}: {placementId}"));
        hub?.Post(this, RequestUpdateEngineAdStatusEventArgs.Create(null, AdLabel, placementId, status));
    }

    public void OnInitComplete()
    {
        MyGameEntry.Event?.Post(this, RequestPrintLogEventArgs.Create(null, 0, "Engine ads initialised."));
        MyGameEntry.Event?.Post(this, EngineAdsInitCallBackEventArgs.Create(null, true));
    }

    public void OnInitFailed(int error, string message)
    {
        MyGameEntry.Event?.Post(this, RequestPrintLogEventArgs.Create(null, 1, $"Engine ads failed to initialise: {error} {message}"));
        MyGameEntry.Event?.Post(this, EngineAdsInitCallBackEventArgs.Create(null, false));
    }

    public void OnLoaded(string placementId) => Status(placementId, EngineAdsStatus.Loaded, 0, "loaded");
    public void OnLoadFailed(string placementId, int error, string message) => Status(placementId, EngineAdsStatus.LoadFailed, 0, $"failed to load ({error} {message})");
    public void OnShowClick(string placementId) => Status(placementId, EngineAdsStatus.ShowClick, 0, "clicked");
    public void OnShowStart(string placementId) => Status(placementId, EngineAdsStatus.ShowStart, 0, "started");
    public void OnShowComplete(string placementId, bool skipped) => Status(placementId, EngineAdsStatus.ShowComplete, 0, skipped ? "skipped" : "completed");
    public void OnShowFailed(string placementId, int error, string message) => Status(placementId, EngineAdsStatus.ShowFailed, 1, $"failed to show ({error} {message})");
}
