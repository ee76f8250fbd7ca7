/*
 * Runs as an exchange of events on the shared hub. Entering subscribes the handlers and asks for
 * the table rows to be cached; the answer to that triggers the request to prepare the game data.
 * Meanwhile the update polls for loaded assets and for the start flag set by a handler, and raises
 * the next events from there. Control leaves for the main procedure from one of two handlers: the
 * start request or the privacy confirmation.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>
/// The game-data hand-off: rows cached, the module (or its native stand-in) asked to prepare, assets preloaded,
/// records loaded, then the main procedure once the start is requested and, where the build needs it, the
/// privacy notice is accepted.
/// </summary>
public sealed class ProcedureInitGameData : ProcedureBase
{
    Machine<ProcedureRunner>? m_procedureOwner;
    /// <summary>
    /// m_fire limits the asset events to once per entry; m_readyStartInitGameData carries a request
    /// from its handler to the next update.
    /// </summary>
    bool m_fire, m_readyStartInitGameData;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        Log.Info("Enter init game data procedure.");
        m_procedureOwner = fsm;
        m_fire = m_readyStartInitGameData = false;
        var hub = StartupProcedures.Hub;
        // Subscribing comes before StartEntry and the first raise, so an answer given during
        // either call is still heard.
        Events.On(hub, CachedDataRowFinishedEventArgs.EventId, OnCachedDataRowFinished);
        Events.On(hub, ReadyInitGameDataEventArgs.EventId, OnReadyInitGameData);
        Events.On(hub, ReadyStartInitGameDataEventArgs.EventId, OnReadyStartInitGameData);
        Events.On(hub, RequestStartGameEventArgs.EventId, OnRequestStartGame);
        Events.On(hub, ConfirmSecreSuccessEventArgs.EventId, OnConfirmSecreSuccess);
        if (MyGameEntry.MyHotFix is { EnableHotFix: true } hotFix) hotFix.StartEntry();
        hub.Raise(this, new RequestStartCacheDataTableRowEventArgs(this));
    }

    void OnCachedDataRowFinished(object? sender, EventMessage e) => StartupProcedures.Hub.Raise(this, new RequestInitGameDataEventArgs(this));

    void OnReadyInitGameData(object? sender, EventMessage e) => Log.Info("Ready to init game data.");

    void OnReadyStartInitGameData(object? sender, EventMessage e) => m_readyStartInitGameData = true;

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        m_procedureOwner = fsm;
        var hub = StartupProcedures.Hub;
        if (!m_fire && MyGameEntry.MyAssets is { LoadFinished: true })
        {
            m_fire = true;
            hub.Raise(this, new GameAssetsIsReadyEventArgs(this));
            hub.Raise(this, new ReadyInitGameDataFinishedEventArgs(this));
        }
        if (m_readyStartInitGameData)
        {
            // Cleared before raising, so a new request made during the raise survives until the
            // next update.
            m_readyStartInitGameData = false;
            hub.Raise(this, new StartInitGameDataEventArgs(this));
        }
    }

    void OnRequestStartGame(object? sender, EventMessage e)
    {
        if (m_procedureOwner is not { } fsm) return;
        var gm = MyGameEntry.MyGameManager;
        // A missing game manager counts as Other, which goes on without the notice.
        var platform = gm?.Platform ?? PlatformType.Other;
        // Missing game data does not match this pattern either, so only an explicit false can open
        // the form.
        if (MyGameEntry.MyGameData is { ConfirmedSecre: false } && platform is not (PlatformType.Tamsel or PlatformType.AppStore or PlatformType.Other))
        {
            MyGameEntry.UI?.OpenUIForm(UIFormId.SecretUIForm, new SecretUIFormData { ClickedBackGroundClose = false });
            // The state stays unchanged here; OnConfirmSecreSuccess makes the move once the
            // confirmation event arrives.
            return;
        }
        ChangeState<ProcedureMain>(fsm);
    }

    void OnConfirmSecreSuccess(object? sender, EventMessage e)
    {
        // Moves on without testing ConfirmedSecre or the platform again: the event itself is the
        // permission.
        if (m_procedureOwner is { } fsm) ChangeState<ProcedureMain>(fsm);
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        Log.Info("Leave init game data procedure.");
        Events.Clear();
        base.OnLeave(fsm, isShutdown);
    }
}
