namespace Framework;

/// <summary>A start-up or game procedure: one state of the procedure machine.</summary>
public abstract class ProcedureState : MachineState<ProcedureRunner>
{
}

/// <summary>
/// Runs the procedures. The game hands it its procedures and the entrance; the entrance is entered at the first
/// framework update, after every component of the launcher scene has started.
/// </summary>
public sealed class ProcedureRunner : FrameworkService
{
    Machine<ProcedureRunner>? m_fsm;
    Type? m_entrance;

    internal override int Priority => 55;

    public ProcedureState? CurrentProcedure => m_fsm?.CurrentState as ProcedureState;

    public float CurrentProcedureTime => m_fsm?.CurrentStateTime ?? 0f;

    public Machine<ProcedureRunner>? Machine => m_fsm;

    /// <summary>Creates the procedure machine; <typeparamref name="TEntrance"/> starts at the next update.</summary>
    public void Initialize<TEntrance>(params ProcedureState[] procedures) where TEntrance : ProcedureState
    {
        var hub = ServiceRegistry.Get<MachineHub>() ?? throw new InvalidOperationException("No machine hub is registered.");
        m_fsm = hub.CreateFsm(string.Empty, this, procedures);
        m_entrance = typeof(TEntrance);
    }

    public bool HasProcedure<T>() where T : ProcedureState => m_fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureState => m_fsm?.GetState<T>();

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_entrance is null || m_fsm is null) return;
        var entrance = m_entrance;
        m_entrance = null;
        m_fsm.Start(entrance);
    }

    internal override void Shutdown()
    {
        m_fsm = null;
        m_entrance = null;
    }
}
