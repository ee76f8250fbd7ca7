using System.Collections;
using Engine;

namespace Framework.Tests;

public class RestartTests
{
    sealed class Ticker : Behaviour
    {
        public int Ticks;

        protected override void OnStart() => StartRoutine(Run());

        IEnumerator Run()
        {
            while (true) { Ticks++; yield return null; }
        }
    }

    [Fact]
    public void A_restart_after_the_frame_rebuilds_every_service_and_leaks_nothing()
    {
        using var host = new TestHost(root => root.AddBehaviour<Ticker>());
        var hub = host.Hub;
        var forms = host.Forms;
        forms.AddUIGroup("Default");
        void Handler(object? s, EventMessage e) { }
        hub.Subscribe(PingEventArgs.EventId, Handler);
        hub.Post(this, PingEventArgs.Create(this, 1));
        host.Frame(3);
        var frames = AppCore.FrameCount;
        var restarts = AppCore.RestartCount;
        Assert.True(host.Runtime.Routines.Count > 0);

        TestHost.Get<AppCore>().Shutdown(ShutdownType.Restart);
        Assert.Same(hub, TestHost.Get<EventHub>());
        host.Frame();

        Assert.Equal(restarts + 1, AppCore.RestartCount);
        Assert.NotSame(hub, TestHost.Get<EventHub>());
        Assert.NotSame(forms, TestHost.Get<FormStage>());
        Assert.Equal(0, TestHost.Get<EventHub>().Count(PingEventArgs.EventId));
        Assert.False(TestHost.Get<FormStage>().HasUIGroup("Default"));
        Assert.Single(host.Runtime.Roots);
        host.Frame();
        // The old routine ended; only the new scene's one runs.
        Assert.Equal(1, host.Runtime.Routines.Count);
        Assert.True(AppCore.FrameCount > frames);
    }
}
