namespace Engine.Tests.Core;

public sealed class WorkersTests : EngineFixture
{
    readonly bool m_exact = Workers.Exact;

    public override void Dispose()
    {
        Workers.Exact = m_exact;
        base.Dispose();
    }

    /// <summary>A task of the network's kind: it answers on the thread pool, late, as on a loaded machine.</summary>
    Task<int> LateAnswer(int value, List<string> posted) => Task.Run(async () =>
    {
        await Task.Delay(150);
        Runtime.Post(() => posted.Add("posted " + value));
        return value;
    });

    [Fact]
    public void Exact_work_runs_at_once_and_what_it_leaves_running_is_seen_to_finish_on_the_next_frame()
    {
        Workers.Exact = true;
        var thread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();
        Workers.Run(() => ran.Add($"run on {Environment.CurrentManagedThreadId}"));
        Workers.Queue(static s => s.ran.Add($"queued on {Environment.CurrentManagedThreadId}"), (ran, 0));
        Workers.After(Task.CompletedTask, () => ran.Add($"after on {Environment.CurrentManagedThreadId}"));
        Assert.Equal([$"run on {thread}", $"queued on {thread}", $"after on {thread}"], ran);

        var posted = new List<string>();
        var seen = new List<string>();
        var first = Workers.Track(LateAnswer(1, posted));
        // A continuation of a seen task that hands out more work: that is waited for in the same frame.
        first.ContinueWith(t => { seen.Add("seen " + t.Result); Workers.Track(LateAnswer(2, posted)).ContinueWith(u => seen.Add("seen " + u.Result), TaskContinuationOptions.ExecuteSynchronously); },
            TaskContinuationOptions.ExecuteSynchronously);
        Thread.Sleep(400);
        Assert.False(first.IsCompleted);
        Assert.Empty(seen);
        Frames();
        Assert.Equal(["seen 1", "seen 2"], seen);
        Assert.Equal(["posted 1", "posted 2"], posted);
        Assert.Equal(0, Workers.Running);
    }

    [Fact]
    public void Without_exact_workers_the_frame_does_not_wait()
    {
        Workers.Exact = false;
        var posted = new List<string>();
        // Held until the frame has run: a late answer timed by a delay could come before it on a busy machine.
        using var gate = new ManualResetEventSlim(false);
        var task = Workers.Track(Task.Run(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(30));
            Runtime.Post(() => posted.Add("posted 1"));
        }));
        Frames();
        Assert.Empty(posted);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => task.IsCompleted, TimeSpan.FromSeconds(30)), "the answer never came");
        Frames();
        Assert.Equal(["posted 1"], posted);
    }

    [Fact]
    public void Work_past_the_bound_is_one_error_and_is_seen_to_finish_at_a_later_frame()
    {
        Workers.Exact = true;
        var bound = Runtime.SettleBoundSeconds;
        var release = new TaskCompletionSource();
        try
        {
            Runtime.SettleBoundSeconds = 0.2;
            var stuck = Workers.Track(release.Task.ContinueWith(_ => { }, TaskScheduler.Default));
            var errors = Log.ErrorCount;
            Frames();
            Assert.Equal(errors + 1, Log.ErrorCount);
            Assert.False(stuck.IsCompleted);
            release.SetResult();
            Runtime.SettleBoundSeconds = 30;
            Frames();
            Assert.True(stuck.IsCompletedSuccessfully);
        }
        finally
        {
            Runtime.SettleBoundSeconds = bound;
            Log.ResetErrorCount();
        }
    }
}
