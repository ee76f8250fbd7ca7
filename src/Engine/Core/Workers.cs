using System.Diagnostics;

namespace Engine;

/// <summary>
/// Work the game hands to other threads: pictures, poses, sounds, the save writer, web requests, storage. The
/// desktop lets it finish when it may. A host that must repeat exactly calls <see cref="Settle"/> before each
/// frame (<see cref="Runtime.SettlesWorkers"/>), so whatever the work answers, posts or leaves behind is there at
/// the first frame after the one that started it, however busy the machine: the frame is fixed by the game clock.
/// </summary>
public static class Workers
{
    static readonly object s_lock = new();
    static readonly List<Task> s_tasks = new();
    static int s_queued;

    /// <summary>Completed tasks are let go of once this many are kept, so a host that never settles holds few.</summary>
    const int PruneAt = 64;

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task Run(Func<Task> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    /// <summary>Counts a task started elsewhere (a storage client's, a continuation) as the game's work.</summary>
    public static T Track<T>(T task) where T : Task
    {
        lock (s_lock)
        {
            if (s_tasks.Count >= PruneAt) s_tasks.RemoveAll(static t => t.IsCompleted);
            s_tasks.Add(task);
        }
        return task;
    }

    /// <summary>
    /// Runs <paramref name="work"/> on the thread pool without a task (for work that hands its results back through
    /// a queue of its own); counted until it returns.
    /// </summary>
    public static void Queue<TState>(Action<TState> work, TState state)
    {
        lock (s_lock) s_queued++;
        ThreadPool.UnsafeQueueUserWorkItem(static s =>
        {
            try { s.Work(s.State); }
            finally { Returned(); }
        }, (Work: work, State: state), false);
    }

    static void Returned()
    {
        lock (s_lock)
        {
            s_queued--;
            if (s_queued == 0) Monitor.PulseAll(s_lock);
        }
    }

    /// <summary>Work handed out and not finished yet.</summary>
    public static int Running
    {
        get
        {
            lock (s_lock)
            {
                s_tasks.RemoveAll(static t => t.IsCompleted);
                return s_tasks.Count + s_queued;
            }
        }
    }

    /// <summary>
    /// Waits until no work handed out is left, work started by that work included. False when some is still running
    /// after <paramref name="bound"/> of the wall clock.
    /// </summary>
    public static bool Settle(TimeSpan bound)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            Task[] running;
            lock (s_lock)
            {
                s_tasks.RemoveAll(static t => t.IsCompleted);
                if (s_tasks.Count == 0)
                {
                    while (s_queued > 0)
                    {
                        var left = bound - Stopwatch.GetElapsedTime(start);
                        if (left <= TimeSpan.Zero || !Monitor.Wait(s_lock, left)) return s_queued == 0;
                    }
                    if (s_tasks.Count == 0) return true;
                    continue;
                }
                running = s_tasks.ToArray();
            }
            var remaining = bound - Stopwatch.GetElapsedTime(start);
            if (remaining <= TimeSpan.Zero) return false;
            // A task that failed has ended as well: its fault is its owner's to read.
            try { Task.WaitAll(running, remaining); }
            catch (AggregateException) { }
        }
    }
}
