/*
 * Holds the state of one ad label and the listeners that carry the service's answers back to the
 * provider. A listener changes no entry itself: it posts a log line and an event, and the
 * provider's handlers then update the matching entry. This keeps entry changes out of the
 * service's callbacks, which may come on another thread.
 */
using Framework;

namespace GameCore;

/// <summary>One advertisement label of the engine provider: its placement, its last status and the callbacks of its current show.</summary>
public sealed class EngineAdsData(string adLabel, string engineAdsId)
{
    /// <summary>
    /// Reloads left after failed loads. It counts for the life of the entry: a successful load does
    /// not restore it.
    /// </summary>
    public int RetryCount = 3;
    public string AdLabel = adLabel;
    public string EngineAdsID = engineAdsId;
    public EngineAdsStatus Status;
    /// <summary>
    /// Set by ShowAd and emptied as they run or when the show fails. They must stay fields, because
    /// Run takes them by ref.
    /// </summary>
    public Action<string>? DOnShowCallBack, DOnRewardCallBack, DOnCloseCallBack;
    /// <summary>
    /// Both listeners are null in the table built before initialisation and set in the one that
    /// replaces it.
    /// </summary>
    public EngineAdsLoadListener? LoadListener;
    public EngineAdsShowListener? ShowListener;
}

/// <summary>Hears the service's initialisation and posts it, since it may answer on any thread.</summary>
public sealed class EngineAdsInitListener : IEngineAdInitListener
{
    public void OnInitComplete()
    {
        MyGameEntry.Event?.Post(this, RequestPrintLogEventArgs.Create(null, 0, "Engine ads initialised."));
        MyGameEntry.Event?.Post(this, EngineAdsInitCallBackEventArgs.Create(null, true));
    }

    public void OnInitFailed(int error, string message)
    {
        MyGameEntry.Event?.Post(this, RequestPrintLogEventArgs.Create(null, MyGameEntry.MyGameManager?.IsGM == true ? 2 : 1, $"Engine ads failed to initialise: {error} {message}"));
        // The provider ignores a false result, so no ad is loaded and the entries stay without
        // listeners.
        MyGameEntry.Event?.Post(this, EngineAdsInitCallBackEventArgs.Create(null, false));
    }
}

/// <summary>Turns the service's callbacks for one label, on whatever thread, into posted status events.</summary>
public abstract class EngineAdsListener(string adLabel, string adId)
{
    public string AdLabel { get; } = adLabel;
    public string AdID { get; } = adId;

    /// <summary>
    /// The event carries the listener's own label beside the reported placement, since a shared
    /// placement id could not tell which of its six labels is meant. Without a hub both posts are
    /// dropped.
    /// </summary>
    protected void Status(string placementId, EngineAdsStatus status, int level, string what)
    {
        var hub = MyGameEntry.Event;
        hub?.Post(this, RequestPrintLogEventArgs.Create(null, level, $"Engine ad '{AdLabel}' ({AdID}) {what}: {placementId}"));
        hub?.Post(this, RequestUpdateEngineAdStatusEventArgs.Create(null, AdLabel, placementId, status));
    }
}

public sealed class EngineAdsLoadListener(string adLabel, string adId) : EngineAdsListener(adLabel, adId), IEngineAdLoadListener
{
    public void OnLoaded(string placementId) => Status(placementId, EngineAdsStatus.Loaded, 0, "loaded");
    /// <summary>
    /// The error and message reach the log only; whether to retry is decided from the entry's
    /// RetryCount.
    /// </summary>
    public void OnLoadFailed(string placementId, int error, string message) => Status(placementId, EngineAdsStatus.LoadFailed, 0, $"failed to load ({error} {message})");
}

public sealed class EngineAdsShowListener(string adLabel, string adId) : EngineAdsListener(adLabel, adId), IEngineAdShowListener
{
    public void OnShowClick(string placementId) => Status(placementId, EngineAdsStatus.ShowClick, 0, "clicked");
    public void OnShowStart(string placementId) => Status(placementId, EngineAdsStatus.ShowStart, 0, "started");
    public void OnShowComplete(string placementId, bool skipped) => Status(placementId, EngineAdsStatus.ShowComplete, 0, skipped ? "skipped" : "completed");
    /// <summary>
    /// The provider compares this with the entry's previous status to tell a show that broke off
    /// from one that did not start.
    /// </summary>
    public void OnShowFailed(string placementId, int error, string message) => Status(placementId, EngineAdsStatus.ShowFailed, 1, $"failed to show ({error} {message})");
}
