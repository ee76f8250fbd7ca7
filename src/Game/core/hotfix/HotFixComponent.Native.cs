using Engine;
using Framework;

namespace GameCore;

// Without a module (the desktop edition ships none) the native game gives the module's start-up answers and the
// advertisement call itself, at the same points of the hand-off.
public partial class HotFixComponent
{
    readonly HubSubscriptions m_nativeSubscriptions = new();

    public bool EntryStarted { get; private set; }

    /// <summary>Starts loading the module; without one the load answers failure at once.</summary>
    public void LoadModule()
    {
        if (EnableHotFix) InitiaHotFixConponent();
        else MyGameEntry.Event?.Post(this, new UpdateHotFixStatusEventArgs(UpdateHotFixStatus.Failure, null));
    }

    /// <summary>Starts the module's entry when one is loaded.</summary>
    public void StartEntry()
    {
        EntryStarted = true;
        HotfixStart();
    }

    void SubscribeNativeAnswers()
    {
        if (MyGameEntry.Event is not { } hub) return;
        // Asked when the event comes, so a module switched on after the start is not answered for twice.
        Native(hub, RequestInitGameDataEventArgs.EventId, (_, _) => { if (!EnableHotFix) hub.Post(this, new ReadyInitGameDataEventArgs(null)); });
        Native(hub, ReadyInitGameDataFinishedEventArgs.EventId, (_, _) => { if (!EnableHotFix) hub.Post(this, ReadyStartInitGameDataEventArgs.Create(null)); });
        Native(hub, InitGameDataFinishedEventArgs.EventId, (_, _) => { if (!EnableHotFix) hub.Post(this, new RequestStartGameEventArgs(null)); });
        Native(hub, RequestWatchAdEventArgs.EventId, OnRequestWatchAd);
    }

    void Native(EventHub hub, int id, EventHandler<EventMessage> handler) => m_nativeSubscriptions.On(hub, id, handler);

    void UnsubscribeNativeAnswers() => m_nativeSubscriptions.Clear();

    /// <summary>The advertisement call runs inside the raise, as the requester expects.</summary>
    void OnRequestWatchAd(object? sender, EventMessage e)
    {
        if (EnableHotFix || e is not RequestWatchAdEventArgs a) return;
        if (MyGameEntry.MyAd is { } ad) ad.ShowAd(a.AdLabel ?? "", a.ShowCallBack, a.RewardCallBack, a.CloseCallBack);
        else Log.Warning("No advertisement service to show '" + a.AdLabel + "'.");
    }
}
