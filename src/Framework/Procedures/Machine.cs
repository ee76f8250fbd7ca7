/*
 * Runs one state at a time out of a fixed set keyed by the states' concrete classes. The
 * constructor registers the states and initialises them, Start enters the first one, and updates
 * then go to the current state, which moves the machine on through its protected ChangeState.
 * Shutdown leaves the current state, destroys them all and empties the machine. The named data
 * belongs to the machine, not to a state, so it outlives a change of state and lets states pass
 * values on.
 */
namespace Framework;

/// <summary>One state of a <see cref="Machine{TOwner}"/>.</summary>
public abstract class MachineState<TOwner> where TOwner : class
{
    protected internal virtual void OnInit(Machine<TOwner> fsm) { }
    protected internal virtual void OnEnter(Machine<TOwner> fsm) { }
    protected internal virtual void OnUpdate(Machine<TOwner> fsm, float elapseSeconds, float realElapseSeconds) { }

    /// <summary><paramref name="isShutdown"/> is true when the game quits or restarts.</summary>
    protected internal virtual void OnLeave(Machine<TOwner> fsm, bool isShutdown) { }

    protected internal virtual void OnDestroy(Machine<TOwner> fsm) { }

    /// <summary>Leaves this state and enters <typeparamref name="TState"/> at once, also from an event handler.</summary>
    protected static void ChangeState<TState>(Machine<TOwner> fsm) where TState : MachineState<TOwner> => fsm.ChangeState(typeof(TState));
}

public interface IMachine
{
    string Name { get; }
    bool IsRunning { get; }
    internal void Update(float elapseSeconds, float realElapseSeconds);
    internal void Shutdown();
}

/// <summary>A finite state machine with one instance of each state class and named data.</summary>
public sealed class Machine<TOwner> : IMachine where TOwner : class
{
    readonly Dictionary<Type, MachineState<TOwner>> m_states = new();
    readonly Dictionary<string, object?> m_data = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers the whole set before the first OnInit, so a state can already look up the others
    /// there. A second instance of one class throws before any OnInit has run.
    /// </summary>
    internal Machine(string name, TOwner owner, IEnumerable<MachineState<TOwner>> states)
    {
        Name = name;
        Owner = owner;
        foreach (var s in states)
            if (!m_states.TryAdd(s.GetType(), s)) throw new InvalidOperationException($"State '{s.GetType().Name}' is already in machine '{name}'.");
        foreach (var s in m_states.Values) s.OnInit(this);
    }

    public string Name { get; }
    public TOwner Owner { get; }
    public MachineState<TOwner>? CurrentState { get; private set; }
    public float CurrentStateTime { get; private set; }
    public bool IsRunning => CurrentState is not null;
    public bool IsDestroyed { get; private set; }
    public int StateCount => m_states.Count;

    public bool HasState<TState>() where TState : MachineState<TOwner> => m_states.ContainsKey(typeof(TState));

    public TState? GetState<TState>() where TState : MachineState<TOwner> => m_states.GetValueOrDefault(typeof(TState)) as TState;

    public void Start<TState>() where TState : MachineState<TOwner> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning) throw new InvalidOperationException($"Machine '{Name}' is running already.");
        CurrentState = Find(stateType);
        CurrentStateTime = 0;
        // Called last, with the state already current, so that OnEnter may itself change state.
        CurrentState.OnEnter(this);
    }

    internal void ChangeState(Type stateType)
    {
        if (CurrentState is null) throw new InvalidOperationException($"Machine '{Name}' is not running.");
        // Looked up before OnLeave, so an unknown state throws while the current one is still
        // entered.
        var next = Find(stateType);
        CurrentState.OnLeave(this, isShutdown: false);
        CurrentStateTime = 0;
        CurrentState = next;
        // Nothing may follow this call: OnEnter can change state again, and a later assignment
        // would overwrite the result of that nested change.
        next.OnEnter(this);
    }

    MachineState<TOwner> Find(Type t) => m_states.TryGetValue(t, out var s) ? s : throw new InvalidOperationException($"Machine '{Name}' has no state '{t.Name}'.");

    public bool HasData(string name) => m_data.ContainsKey(name);
    /// <summary>
    /// A missing name, a stored null and a value of another type all give the default: an int 5
    /// read as long gives 0.
    /// </summary>
    public T? GetData<T>(string name) => m_data.TryGetValue(name, out var v) && v is T t ? t : default;
    public void SetData<T>(string name, T value) => m_data[name] = value;
    public bool RemoveData(string name) => m_data.Remove(name);

    void IMachine.Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null) return;
        // Added before OnUpdate, so a state's first update already sees its own frame counted.
        CurrentStateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    void IMachine.Shutdown()
    {
        if (IsDestroyed) return;
        CurrentState?.OnLeave(this, isShutdown: true);
        // Runs while the data and CurrentState are still in place, so OnDestroy can read both.
        foreach (var s in m_states.Values) s.OnDestroy(this);
        CurrentState = null;
        IsDestroyed = true;
        // With the states gone, a later Start fails in Find.
        m_states.Clear();
        m_data.Clear();
    }
}
