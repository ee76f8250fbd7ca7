/*
 * Checks how background work relates to frames. With exact workers, handed-out work runs on the
 * calling thread, and a frame waits for tracked tasks up to a time bound; without them the frame
 * moves on. Tests hold tasks back with an event or a completion source, so order never depends on
 * timing. The switch and the bound are process-wide and are put back afterwards.
 */
namespace Engine.Tests.Core;

public sealed class WorkersTests : EngineFixture
{
    readonly bool m_exact = Workers.Exact;

    // Answers wait for the test's word, not for a delay, which a busy machine could stretch past the step it times.
    readonly ManualResetEventSlim m_answer = new(false);

    public override void Dispose()
    {
        Workers.Exact = m_exact;
        m_answer.Dispose();
        base.Dispose();
    }

    /// <summary>A task of the network's kind: it answers on the thread pool, once the test lets it.</summary>
    Task<int> LateAnswer(int value, List<string> posted) => Task.Run(() =>
    {
        // The wait is bounded so that a test failing before it sets the event does not block a
        // pool thread for good.
        m_answer.Wait(TimeSpan.FromSeconds(30));
        // Posting comes before the return, so the posted action is already queued when the task
        // completes.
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
        // The list is compared with no frame run in between: all three calls must have finished,
        // in order, on this thread.
        Assert.Equal([$"run on {thread}", $"queued on {thread}", $"after on {thread}"], ran);

        var posted = new List<string>();
        var seen = new List<string>();
        var answer = LateAnswer(1, posted);
        var first = Workers.Track(answer);
        // A continuation of a seen task that hands out more work: that is waited for in the same frame.
        first.ContinueWith(t => { seen.Add("seen " + t.Result); Workers.Track(LateAnswer(2, posted)).ContinueWith(u => seen.Add("seen " + u.Result), TaskContinuationOptions.ExecuteSynchronously); },
            TaskContinuationOptions.ExecuteSynchronously);
        // The event stays set, so the second answer, created during the frame, passes its wait at
        // once.
        m_answer.Set();
        Assert.True(SpinWait.SpinUntil(() => answer.IsCompleted, TimeSpan.FromSeconds(30)), "the answer never came");
        // Track returns a task of its own: the answer is complete, yet the tracked one completes
        // only when a frame sees it.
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
        var task = Workers.Track(LateAnswer(1, posted));
        Frames();
        // The answer is still held back here, so reaching this line shows that the frame did not
        // wait for it.
        Assert.Empty(posted);
        m_answer.Set();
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
            // The continuation goes to the thread pool, so the tracked task finishes there and not
            // inside SetResult.
            var stuck = Workers.Track(release.Task.ContinueWith(_ => { }, TaskScheduler.Default));
            var errors = Log.ErrorCount;
            // The task cannot finish yet, so this frame gives up after 0.2 seconds, logs one error
            // and leaves the task tracked.
            Frames();
            Assert.Equal(errors + 1, Log.ErrorCount);
            Assert.False(stuck.IsCompleted);
            release.SetResult();
            // A generous bound keeps a slow pool from causing a second time-out in the next frame.
            Runtime.SettleBoundSeconds = 30;
            Frames();
            Assert.True(stuck.IsCompletedSuccessfully);
        }
        finally
        {
            Runtime.SettleBoundSeconds = bound;
            // The error was provoked on purpose, so it is taken out of the shared count.
            Log.ResetErrorCount();
        }
    }
}
