namespace Framework;

/// <summary>
/// The event service. <see cref="Raise"/> dispatches at once and nests; <see cref="Post"/> queues from any thread
/// for the next framework update. Handlers run in subscription order; every event goes back to the
/// <see cref="RecyclePool"/> right after its dispatch.
/// </summary>
public sealed partial class EventHub : FrameworkService
{
    readonly Dictionary<int, HandlerList> m_handlers = new();
    readonly Queue<(object? Sender, EventMessage Event)> m_queue = new();
    readonly Lock m_queueLock = new();

    internal override int Priority => 0;

    public int Count(int id) => m_handlers.TryGetValue(id, out var list) ? list.Count : 0;

    public bool Check(int id, EventHandler<EventMessage> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return m_handlers.TryGetValue(id, out var list) && list.Contains(handler);
    }

    /// <summary>Subscribing the same handler (method and owner) twice to one id is an error.</summary>
    public void Subscribe(int id, EventHandler<EventMessage> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_handlers.TryGetValue(id, out var list)) m_handlers[id] = list = new HandlerList();
        list.Add(handler);
    }

    /// <summary>Removing a handler that is not subscribed is an error.</summary>
    public void Unsubscribe(int id, EventHandler<EventMessage> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_handlers.TryGetValue(id, out var list)) throw new InvalidOperationException($"No handler is subscribed to event {id}.");
        list.Remove(handler);
    }

    /// <summary>Dispatches the event now, on the caller's thread, then recycles it.</summary>
    public void Raise(object? sender, EventMessage e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Dispatch(sender, e);
    }

    /// <summary>
    /// Dispatches the event now to every handler, even when some throw: each exception is reported (through
    /// <paramref name="failed"/>, else as an error of the runtime) and ends only its own handler. Answers how many
    /// threw. For events whose handlers are independent duties, such as every owner writing its record.
    /// </summary>
    public int RaiseToEach(object? sender, EventMessage e, Action<Exception>? failed = null)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.InPool) throw new InvalidOperationException($"Event {e.GetType().Name} was already recycled; create a new one for each delivery.");
        var failures = 0;
        if (m_handlers.TryGetValue(e.Id, out var list))
        {
            for (var node = HandlerList.Live(list.First); node is not null;)
            {
                var next = node.Next;
                try { Call(node.Handler, sender, e); }
                catch (Engine.EngineFailureException) { throw; }
                catch (Exception ex)
                {
                    failures++;
                    if (failed is not null) failed(ex);
                    else Engine.Runtime.ReportError(ex, null);
                }
                node = HandlerList.Live(next);
            }
        }
        Recycle(e);
        return failures;
    }

    /// <summary>Queues the event for the next framework update; safe from any thread.</summary>
    public void Post(object? sender, EventMessage e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (m_queueLock) m_queue.Enqueue((sender, e));
    }

    public int QueuedCount
    {
        get { lock (m_queueLock) return m_queue.Count; }
    }

    void Dispatch(object? sender, EventMessage e)
    {
        if (e.InPool) throw new InvalidOperationException($"Event {e.GetType().Name} was already recycled; create a new one for each delivery.");
        if (m_handlers.TryGetValue(e.Id, out var list))
        {
            // A handler that throws ends the dispatch; the event is then not recycled.
            for (var node = HandlerList.Live(list.First); node is not null;)
            {
                var next = node.Next;
                Call(node.Handler, sender, e);
                node = HandlerList.Live(next);
            }
        }
        Recycle(e);
    }

    static void Call(EventHandler<EventMessage> handler, object? sender, EventMessage e)
    {
        if (Engine.Runtime.StepProfiler is { } profiler)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            handler(sender, e);
            profiler.Ran(handler, null, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
        else handler(sender, e);
    }

    static void Recycle(EventMessage e)
    {
        if (!e.Pooled) { e.Clear(); return; }
        e.InPool = true;
        RecyclePool.Release(e);
    }

    /// <summary>
    /// Dispatches the queue, oldest first, including events posted meanwhile. The lock stays held while each
    /// posted event's handlers run, so another thread's post waits for them.
    /// </summary>
    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (true)
        {
            lock (m_queueLock)
            {
                if (!m_queue.TryDequeue(out var item)) return;
                Dispatch(item.Sender, item.Event);
            }
        }
    }

    internal override void Shutdown()
    {
        lock (m_queueLock)
        {
            while (m_queue.TryDequeue(out var item)) Recycle(item.Event);
        }
        m_handlers.Clear();
    }
}
