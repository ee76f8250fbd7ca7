/*
 * Starts a show and turns the statuses that come back into the caller's callbacks. ShowAd stores
 * the callbacks in the label's entry and passes the entry's listener to the service. The
 * listener's posted events reach OnUpdateStatus, which runs the callbacks and, once a show ends,
 * resets the status and requests the next load.
 */
using Engine;
using Framework;

namespace GameCore;

// Showing and the statuses the service reports.
public partial class EngineAdsComponent
{
    public void ShowAd(string label, Action<string>? onShow, Action<string>? onReward, Action<string>? closeCallBack)
    {
        if (this[label] is not { EngineAdsID.Length: > 0 } d)
        {
            Log.Info($"No loaded engine ad for '{label}'.");
            return;
        }
        d.DOnShowCallBack = onShow;
        d.DOnRewardCallBack = onReward;
        d.DOnCloseCallBack = closeCallBack;
        // ShowListener is null until initialisation has succeeded, so an earlier call ends in the
        // log line below.
        if (Service.IsSupported && Service.IsInitialized && !Service.IsShowing && d.ShowListener is { } listener)
        {
            Log.Info($"Show engine ad '{label}' ({d.EngineAdsID}).");
            Service.Show(d.EngineAdsID, listener);
        }
        else Log.Info($"Engine ad '{label}' can not show: supported {Service.IsSupported}, initialised {Service.IsInitialized}, showing {Service.IsShowing}.");
    }

    void OnUpdateStatus(object? sender, EventMessage e)
    {
        if (e is not RequestUpdateEngineAdStatusEventArgs s) return;
        Log.Info($"Engine ad '{s.AdLabel}' ({s.AdId}) is {s.Status}.");
        if (this[s.AdLabel ?? ""] is not { } d) return;
        var label = d.AdLabel;
        // Must be read before Status is overwritten. A click replaces ShowStart with ShowClick, so
        // either one means the show had begun.
        var started = d.Status is EngineAdsStatus.ShowStart or EngineAdsStatus.ShowClick;
        d.Status = s.Status;
        switch (s.Status)
        {
            // From 3, three failures lower the count to 2, 1 and 0 and reload each time; a fourth
            // matches no case and stays LoadFailed.
            case EngineAdsStatus.LoadFailed when d.RetryCount >= 1:
                d.RetryCount--;
                Reload(label);
                break;
            case EngineAdsStatus.ShowStart:
                Run(ref d.DOnShowCallBack, label);
                break;
            case EngineAdsStatus.ShowComplete:
                Run(ref d.DOnRewardCallBack, label);
                Run(ref d.DOnCloseCallBack, label);
                d.Status = EngineAdsStatus.Null;
                Reload(label);
                break;
            case EngineAdsStatus.ShowFailed:
                // A show that had started muted the game in its show callback; closing without a reward lets it sound again.
                if (started) Run(ref d.DOnCloseCallBack, label);
                d.DOnShowCallBack = d.DOnRewardCallBack = d.DOnCloseCallBack = null;
                d.Status = EngineAdsStatus.Null;
                Reload(label);
                break;
        }
    }

    void Reload(string label) => MyGameEntry.Event?.Raise(this, RequestReloadEngineAdEventArgs.Create(null, label));

    /// <summary>
    /// Empties the field before the call, so a repeated status can not run the same callback twice.
    /// </summary>
    static void Run(ref Action<string>? callback, string label)
    {
        var c = callback;
        callback = null;
        c?.Invoke(label);
    }
}
