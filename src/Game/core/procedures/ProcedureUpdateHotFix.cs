/*
 * Starts the module load and waits for its status event. The handler has no state machine at hand,
 * so it only sets a flag, which the next OnUpdate turns into the change to ProcedurePreload.
 */
using Engine;
using Framework;

namespace GameCore;

/// <summary>Waits for the module host's load, then preloads.</summary>
public sealed class ProcedureUpdateHotFix : ProcedureBase
{
    bool m_changeToPreload;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(Machine<ProcedureRunner> fsm)
    {
        base.OnEnter(fsm);
        m_changeToPreload = false;
        var hub = StartupProcedures.Hub;
        // Subscribed before LoadModule, so a success raised within that call is not missed.
        Events.On(hub, UpdateHotFixStatusEventArgs.EventId, OnStatus);
        hub.Raise(this, new ShowOrHideCheckVersionEventArgs(null, true));
        MyGameEntry.MyHotFix?.LoadModule();
    }

    void OnStatus(object? sender, EventMessage e)
    {
        if (e is UpdateHotFixStatusEventArgs { Status: UpdateHotFixStatus.Success }) m_changeToPreload = true;
    }

    protected override void OnUpdate(Machine<ProcedureRunner> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_changeToPreload) ChangeState<ProcedurePreload>(fsm);
    }

    protected override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
    {
        Events.Clear();
        // Reads the entry directly because StartupProcedures.Hub throws when there is no hub, and
        // leaving must work without one.
        if (MyGameEntry.Event is { } hub)
        {
            hub.Raise(this, new ShowOrHideCheckVersionEventArgs(null, false));
        }
        m_changeToPreload = false;
        base.OnLeave(fsm, isShutdown);
    }
}
