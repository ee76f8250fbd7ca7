/*
 * Owns the machines under owner class and name, so two owner classes can use the same name. Each
 * update runs them from a reused copy of the map, which lets a state create or destroy machines
 * meanwhile.
 */
namespace Framework;

/// <summary>The state-machine manager: creates machines by owner class and name and updates them.</summary>
public sealed class MachineHub : FrameworkService
{
    readonly Dictionary<(Type, string), IMachine> m_machines = new();
    readonly List<IMachine> m_updating = new();

    internal override int Priority => 50;

    public int Count => m_machines.Count;

    public Machine<TOwner> CreateFsm<TOwner>(string name, TOwner owner, params MachineState<TOwner>[] states) where TOwner : class
    {
        if (m_machines.ContainsKey((typeof(TOwner), name))) throw new InvalidOperationException($"Already exist machine '{typeof(TOwner).Name}.{name}'.");
        // The constructor runs each state's OnInit before the machine is listed, so a throw there
        // leaves nothing registered.
        var fsm = new Machine<TOwner>(name, owner, states);
        m_machines[(typeof(TOwner), name)] = fsm;
        return fsm;
    }

    public bool HasFsm<TOwner>(string name = "") where TOwner : class => m_machines.ContainsKey((typeof(TOwner), name));

    public Machine<TOwner>? GetFsm<TOwner>(string name = "") where TOwner : class =>
        m_machines.GetValueOrDefault((typeof(TOwner), name)) as Machine<TOwner>;

    public bool DestroyFsm<TOwner>(string name = "") where TOwner : class
    {
        if (!m_machines.Remove((typeof(TOwner), name), out var fsm)) return false;
        fsm.Shutdown();
        return true;
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (m_machines.Count == 0) return;
        // A machine destroyed during the pass stays in this copy, but its Update returns at once;
        // one created meanwhile waits for the next pass.
        m_updating.AddRange(m_machines.Values);
        // The copy is emptied even when a state throws, or the next pass would update its machines
        // twice.
        try
        {
            foreach (var fsm in m_updating) fsm.Update(elapseSeconds, realElapseSeconds);
        }
        finally { m_updating.Clear(); }
    }

    internal override void Shutdown()
    {
        foreach (var fsm in m_machines.Values.ToArray()) fsm.Shutdown();
        m_machines.Clear();
    }
}
