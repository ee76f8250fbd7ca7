using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The module host as this build has it: no module ships, so <see cref="EnableHotFix"/> is off and the native
/// game gives the module's three start-up answers and the advertisement call itself, at the same points.
/// </summary>
public partial class HotFixComponent
{
    /// <summary>Off: the build carries no module.</summary>
    public bool EnableHotFix { get; set; }

    public bool EntryStarted { get; private set; }

    /// <summary>Without a module the load answers failure at once; nothing waits on it when the module is off.</summary>
    public void LoadModule() => MyGameEntry.Event?.Post(this, new UpdateHotFixStatusEventArgs(UpdateHotFixStatus.Failure, null));

    public void StartEntry() => EntryStarted = true;

    /// <summary>Forwards the restart to the module; there is none.</summary>
    public void ShutDown() { }

    readonly List<(int, EventHandler<EventMessage>)> m_subscriptions = new();

    protected override void OnStart()
    {
        if (EnableHotFix || MyGameEntry.Event is not { } hub) return;
        On(hub, RequestInitGameDataEventArgs.EventId, (_, _) => hub.Post(this, new ReadyInitGameDataEventArgs(null)));
        On(hub, ReadyInitGameDataFinishedEventArgs.EventId, (_, _) => hub.Post(this, ReadyStartInitGameDataEventArgs.Create(null)));
        On(hub, InitGameDataFinishedEventArgs.EventId, (_, _) => hub.Post(this, new RequestStartGameEventArgs(null)));
        On(hub, RequestWatchAdEventArgs.EventId, OnRequestWatchAd);
    }

    void On(EventHub hub, int id, EventHandler<EventMessage> handler)
    {
        hub.Subscribe(id, handler);
        m_subscriptions.Add((id, handler));
    }

    /// <summary>The advertisement call runs inside the raise, as the requester expects.</summary>
    void OnRequestWatchAd(object? sender, EventMessage e)
    {
        if (e is not RequestWatchAdEventArgs a) return;
        if (MyGameEntry.MyAd is { } ad) ad.ShowAd(a.AdLabel ?? "", a.ShowCallBack, a.RewardCallBack, a.CloseCallBack);
        else Log.Warning("No advertisement service to show '" + a.AdLabel + "'.");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MyGameEntry.Event is { } hub)
            foreach (var (id, h) in m_subscriptions)
                if (hub.Check(id, h)) hub.Unsubscribe(id, h);
        m_subscriptions.Clear();
    }
}
