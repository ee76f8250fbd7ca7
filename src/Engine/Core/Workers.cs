using System.Diagnostics;

namespace Engine;

/// <summary>
/// Work the game hands to other threads: pictures, poses, sounds, record stamps, the save writer, web requests and
/// storage transfers. The desktop runs it on the thread pool and takes its answers on whatever frame they come.
/// A host that must repeat exactly (the headless one) sets <see cref="Exact"/>: the work then runs at once on the
/// thread that hands it out, and a task it leaves running (a request on the network, a file being written) is
/// waited for before the next frame, which alone sees it finish. What work answers, posts or leaves behind thus
/// lands on a frame fixed by the game clock, however busy the machine.
/// </summary>
public static class Workers
{
    static readonly object s_lock = new();
    static readonly List<(Task Running, Action Open)> s_gates = new();

    /// <summary>Work runs on the calling thread, and what it leaves running finishes for the game at <see cref="Settle"/>.</summary>
    public static bool Exact { get; set; }

    public static Task Run(Action work)
    {
        if (!Exact) return Task.Run(work);
        try { work(); return Task.CompletedTask; }
        catch (Exception e) { return Task.FromException(e); }
    }

    public static Task<T> Run<T>(Func<T> work)
    {
        if (!Exact) return Task.Run(work);
        try { return Task.FromResult(work()); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }

    public static Task Run(Func<Task> work)
    {
        if (!Exact) return Task.Run(work);
        try { return Track(work()); }
        catch (Exception e) { return Task.FromException(e); }
    }

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        if (!Exact) return Task.Run(work);
        try { return Track(work()); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool without a task, for work that hands its results back through a queue of its own.</summary>
    public static void Queue<TState>(Action<TState> work, TState state)
    {
        if (Exact) work(state);
        else ThreadPool.UnsafeQueueUserWorkItem(work, state, false);
    }

    /// <summary>Runs <paramref name="then"/> once <paramref name="first"/> has finished, however it finished.</summary>
    public static Task After(Task first, Action then)
    {
        if (Exact && first.IsCompleted) return Run(then);
        return Track(first.ContinueWith(_ => then(), TaskScheduler.Default));
    }

    /// <summary>
    /// A task started elsewhere (a storage client's) as the game sees it: itself on the desktop; with
    /// <see cref="Exact"/>, one that finishes with it at the first <see cref="Settle"/> after it did.
    /// </summary>
    public static Task Track(Task task)
    {
        if (!Exact || task.IsCompleted) return task;
        var seen = new TaskCompletionSource();
        Gate(task, () =>
        {
            if (task.IsFaulted) seen.SetException(task.Exception!.InnerExceptions);
            else if (task.IsCanceled) seen.SetCanceled();
            else seen.SetResult();
        });
        return seen.Task;
    }

    public static Task<T> Track<T>(Task<T> task)
    {
        if (!Exact || task.IsCompleted) return task;
        var seen = new TaskCompletionSource<T>();
        Gate(task, () =>
        {
            if (task.IsFaulted) seen.SetException(task.Exception!.InnerExceptions);
            else if (task.IsCanceled) seen.SetCanceled();
            else seen.SetResult(task.Result);
        });
        return seen.Task;
    }

    static void Gate(Task running, Action open)
    {
        lock (s_lock) s_gates.Add((running, open));
    }

    /// <summary>Tasks handed out and not yet seen to finish.</summary>
    public static int Running
    {
        get { lock (s_lock) return s_gates.Count; }
    }

    /// <summary>
    /// Waits for every task handed out, then lets the game see them finish, in the order they were handed out; work
    /// they start meanwhile is waited for too. False when some still runs after <paramref name="bound"/> of the
    /// wall clock: those are seen to finish at a later call.
    /// </summary>
    public static bool Settle(TimeSpan bound)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            (Task Running, Action Open)[] gates;
            lock (s_lock)
            {
                if (s_gates.Count == 0) return true;
                gates = s_gates.ToArray();
            }
            var left = bound - Stopwatch.GetElapsedTime(start);
            // A task that failed has ended as well: its fault goes to whoever waits on it.
            try { if (left <= TimeSpan.Zero || !Task.WaitAll(Array.ConvertAll(gates, static g => g.Running), left)) return false; }
            catch (AggregateException) { }
            lock (s_lock) s_gates.RemoveRange(0, gates.Length);
            foreach (var (_, open) in gates) open();
        }
    }
}
