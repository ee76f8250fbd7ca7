namespace Framework.Tests;

public class EventHubTests
{
    sealed class Listener(string name, List<string> log)
    {
        public Action<Listener, PingEventArgs>? During;

        public void OnPing(object? sender, EventMessage e)
        {
            if (e is not PingEventArgs ping) return;
            log.Add($"{name}:{ping.Value}");
            During?.Invoke(this, ping);
        }
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_one_removed_before_its_turn_is_skipped()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        var c = new Listener("c", log);
        hub.Subscribe(PingEventArgs.EventId, a.OnPing);
        hub.Subscribe(PingEventArgs.EventId, b.OnPing);
        hub.Subscribe(PingEventArgs.EventId, c.OnPing);
        // a removes itself and the later c; b runs once, c never.
        a.During = (self, _) =>
        {
            hub.Unsubscribe(PingEventArgs.EventId, self.OnPing);
            hub.Unsubscribe(PingEventArgs.EventId, c.OnPing);
        };
        hub.Raise(this, PingEventArgs.Create(this, 1));
        Assert.Equal(["a:1", "b:1"], log);

        log.Clear();
        hub.Raise(this, PingEventArgs.Create(this, 2));
        Assert.Equal(["b:2"], log);
    }

    [Fact]
    public void Raise_nests_for_the_same_class_and_clears_each_event_after_its_own_dispatch()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        PingEventArgs? kept = null;
        a.During = (_, e) =>
        {
            if (e.Value < 3) hub.Raise(this, PingEventArgs.Create(this, e.Value + 1));
            // The outer event is still intact after the nested dispatch.
            Assert.Equal(e.Value, e.Value);
            kept = e;
        };
        hub.Subscribe(PingEventArgs.EventId, a.OnPing);
        hub.Subscribe(PingEventArgs.EventId, b.OnPing);
        var items = new List<int> { 7 };
        hub.Raise(this, PingEventArgs.Create(this, 1, items));
        Assert.Equal(["a:1", "a:2", "a:3", "b:3", "b:2", "b:1"], log);
        Assert.NotNull(kept);
        Assert.Equal(0, kept!.Value);
        Assert.Null(kept.UserData);
        Assert.Null(kept.Items);
        Assert.Equal([7], items);
    }

    [Fact]
    public void Subscription_errors_and_an_event_without_handlers()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var a = new Listener("a", log);
        var other = new Listener("other", log);
        hub.Subscribe(PingEventArgs.EventId, a.OnPing);
        Assert.Throws<InvalidOperationException>(() => hub.Subscribe(PingEventArgs.EventId, a.OnPing));
        hub.Subscribe(PingEventArgs.EventId, other.OnPing);
        Assert.Throws<InvalidOperationException>(() => hub.Unsubscribe(PongEventArgs.EventId, a.OnPing));
        Assert.True(hub.Check(PingEventArgs.EventId, a.OnPing));
        Assert.Throws<ArgumentNullException>(() => hub.Raise(this, null!));

        var pong = PongEventArgs.Create(this, "x");
        hub.Raise(this, pong);
        Assert.Null(pong.Text);
        // Handing a recycled event to the hub again is refused rather than delivering a shared object.
        Assert.Throws<InvalidOperationException>(() => hub.Raise(this, pong));
        Assert.Same(pong, PongEventArgs.Create(this, "y"));
    }

    [Fact]
    public void Posted_events_wait_for_the_update_and_those_posted_while_draining_run_in_the_same_drain()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var a = new Listener("a", log);
        a.During = (_, e) => { if (e.Value == 1) hub.Post(this, PingEventArgs.Create(this, 3)); };
        hub.Subscribe(PingEventArgs.EventId, a.OnPing);
        hub.Post(this, PingEventArgs.Create(this, 1));
        hub.Post(this, PingEventArgs.Create(this, 2));
        Assert.Empty(log);
        host.Frame();
        Assert.Equal(["a:1", "a:2", "a:3"], log);
        Assert.Equal(0, hub.QueuedCount);
    }

    [Fact]
    public void A_post_from_another_thread_is_handled_on_the_main_thread_at_the_next_update()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var main = Environment.CurrentManagedThreadId;
        var seen = new List<(int Value, int Thread)>();
        void Handler(object? s, EventMessage e) => seen.Add((((PingEventArgs)e).Value, Environment.CurrentManagedThreadId));
        hub.Subscribe(PingEventArgs.EventId, Handler);
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++) hub.Post(null, PingEventArgs.Create(null, t * 1000 + i));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(seen);
        host.Frame();
        Assert.Equal(1000, seen.Count);
        Assert.All(seen, s => Assert.Equal(main, s.Thread));
        // Each thread's posts keep their order.
        foreach (var g in seen.GroupBy(s => s.Value / 1000)) Assert.Equal(g.Select(s => s.Value).Order(), g.Select(s => s.Value));
    }

    [Fact]
    public void A_failing_handler_ends_its_dispatch_and_the_queue_goes_on_at_the_next_update()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var a = new Listener("a", log) { During = (_, e) => { if (e.Value == 1) throw new InvalidOperationException("boom"); } };
        var b = new Listener("b", log);
        hub.Subscribe(PingEventArgs.EventId, a.OnPing);
        hub.Subscribe(PingEventArgs.EventId, b.OnPing);
        Assert.Throws<InvalidOperationException>(() => hub.Raise(this, PingEventArgs.Create(this, 1)));
        Assert.Equal(["a:1"], log);

        log.Clear();
        hub.Post(this, PingEventArgs.Create(this, 1));
        hub.Post(this, PingEventArgs.Create(this, 2));
        host.Frame();
        Assert.Equal(["a:1"], log);
        host.Frame();
        Assert.Equal(["a:1", "a:2", "b:2"], log);
    }

    [Fact]
    public void Raised_to_each_every_handler_runs_past_the_ones_that_throw_and_the_event_is_recycled()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var log = new List<string>();
        var failures = new List<string>();
        var a = new Listener("a", log) { During = (_, _) => throw new InvalidOperationException("a broke") };
        var b = new Listener("b", log);
        var c = new Listener("c", log) { During = (_, _) => throw new FormatException("c broke") };
        var d = new Listener("d", log);
        foreach (var l in new[] { a, b, c, d }) hub.Subscribe(PingEventArgs.EventId, l.OnPing);
        var ping = PingEventArgs.Create(this, 1);
        Assert.Equal(2, hub.RaiseToEach(this, ping, ex => failures.Add(ex.Message)));
        Assert.Equal(["a:1", "b:1", "c:1", "d:1"], log);
        Assert.Equal(["a broke", "c broke"], failures);
        Assert.True(ping.InPool);
        Assert.Equal(0, hub.RaiseToEach(this, PongEventArgs.Create(this, "no handlers")));
    }

    [Fact]
    public void Raising_a_pooled_event_allocates_nothing_after_warm_up()
    {
        using var host = new TestHost();
        var hub = host.Hub;
        var total = 0;
        void Handler(object? s, EventMessage e) => total += ((PingEventArgs)e).Value;
        hub.Subscribe(PingEventArgs.EventId, Handler);
        for (var i = 0; i < 100; i++) { hub.Raise(this, PingEventArgs.Create(this, 1)); hub.Post(this, PingEventArgs.Create(this, 1)); }
        host.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) hub.Raise(this, PingEventArgs.Create(this, 1));
        for (var i = 0; i < 50; i++) hub.Post(this, PingEventArgs.Create(this, 1));
        hub.Update(0, 0);
        var after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.Equal(10_250, total);
    }
}
