/*
 * Pins the order of phases within a frame and the thread on which handed-over work runs. The first
 * test hooks each phase and compares one log line; the others queue work through Runtime.Post,
 * directly or through MainThreadContext, and then run frames, since queued work waits for a frame
 * to drain it.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests : EngineFixture
{
    sealed class Listener(List<string> log) : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider2D other) => log.Add("trigger");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var a = Object("A");
        // Both colliders sit at the default position, so they overlap and the frame has a trigger
        // to report between start and update.
        var other = new SceneObject("O", Root);
        other.AddBehaviour<BoxCollider2D>();
        a.Owner.AddBehaviour<BoxCollider2D>();
        a.Owner.AddBehaviour(new Listener(Events));
        Runtime.BeforeUpdate += () => Events.Add($"framework@{Runtime.Clock.FrameCount}");
        Runtime.Render += () => Events.Add("render");
        Runtime.Post(() => Events.Add("posted"));
        Runtime.AfterFrame(() => Events.Add("after"));
        a.StartRoutine(a.Steps("f", NextFrame));
        a.StartRoutine(a.Steps("e", Wait.EndOfFrame));
        var start = Runtime.Clock.FrameCount;
        // Drops the create and enable notices and the f0 and e0 steps, which ran inside the calls
        // above.
        Events.Clear();
        Frames();
        Assert.Equal(
            $"posted framework@{start + 1} A:start trigger A:update A:f1 A:late render A:e1 after",
            Take());
    }

    [Fact]
    public void Work_posted_from_another_thread_or_while_draining_runs_on_the_main_thread_in_a_later_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var worker = new Thread(() => Runtime.Post(() =>
        {
            threads.Add(Environment.CurrentManagedThreadId);
            // Posted while the queue is being drained, so it waits for the next frame; the minus
            // sign tells it from the first entry.
            Runtime.Post(() => threads.Add(-Environment.CurrentManagedThreadId));
        }));
        worker.Start();
        worker.Join();
        Frames();
        Assert.Equal([main], threads);
        Frames();
        Assert.Equal([main, -main], threads);
    }

    [Fact]
    public void Awaited_tasks_resume_on_the_main_thread_through_its_context()
    {
        var saved = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new MainThreadContext(Runtime));
        try
        {
            var main = Environment.CurrentManagedThreadId;
            var resumedOn = 0;
            async Task Work()
            {
                await Task.Delay(1);
                resumedOn = Environment.CurrentManagedThreadId;
            }
            // Runs on this thread up to the await, which captures the context set above; the
            // continuation is then posted and needs a frame to run.
            var task = Work();
            // The delay's timer answers in wall time, which a busy machine stretches; frames run until it has.
            for (var wait = System.Diagnostics.Stopwatch.StartNew(); !task.IsCompleted && wait.Elapsed.TotalSeconds < 30;) { Thread.Sleep(2); Frames(); }
            Assert.True(task.IsCompleted, $"the delayed work had not resumed after 30 s ({task.Status})");
            Assert.Equal(main, resumedOn);
        }
        finally { SynchronizationContext.SetSynchronizationContext(saved); }
    }
}
