namespace Framework.Tests;

public class ProcedureAndStoreTests
{
    static readonly List<string> s_log = new();

    sealed class First : ProcedureState
    {
        protected internal override void OnEnter(Machine<ProcedureRunner> fsm)
        {
            s_log.Add("first.enter");
            TestHost.Get<EventHub>().Subscribe(PingEventArgs.EventId, OnPing);
        }

        protected internal override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown)
        {
            s_log.Add(isShutdown ? "first.leave!" : "first.leave");
            TestHost.Get<EventHub>().Unsubscribe(PingEventArgs.EventId, OnPing);
        }

        void OnPing(object? sender, EventMessage e)
        {
            s_log.Add("first.ping");
            ChangeState<Second>(TestHost.Get<ProcedureRunner>().Machine!);
        }
    }

    sealed class Second : ProcedureState
    {
        protected internal override void OnEnter(Machine<ProcedureRunner> fsm) => s_log.Add("second.enter");

        protected internal override void OnLeave(Machine<ProcedureRunner> fsm, bool isShutdown) => s_log.Add(isShutdown ? "second.leave!" : "second.leave");
    }

    sealed class Later
    {
        public void OnPing(object? sender, EventMessage e) => s_log.Add("later.ping");
    }

    [Fact]
    public void A_procedure_changes_state_inside_a_handler_and_leaving_unsubscribes_during_the_dispatch()
    {
        s_log.Clear();
        using var host = new TestHost();
        var runner = TestHost.Get<ProcedureRunner>();
        runner.Initialize<First>(new First(), new Second());
        Assert.Null(runner.CurrentProcedure);
        host.Frame();
        Assert.IsType<First>(runner.CurrentProcedure);
        var later = new Later();
        host.Hub.Subscribe(PingEventArgs.EventId, later.OnPing);
        host.Hub.Raise(this, PingEventArgs.Create(this, 1));
        Assert.Equal(["first.enter", "first.ping", "first.leave", "second.enter", "later.ping"], s_log);
        Assert.IsType<Second>(runner.CurrentProcedure);
        AppCore.ShutdownServices();
        Assert.Equal("second.leave!", s_log[^1]);
    }

    sealed class MemoryHelper : ISettingHelper
    {
        public Dictionary<string, string> Saved = new();

        public bool Load(IDictionary<string, string> into)
        {
            foreach (var kv in Saved) into[kv.Key] = kv.Value;
            return true;
        }

        public bool Save(IReadOnlyDictionary<string, string> settings)
        {
            Saved = settings.ToDictionary();
            return true;
        }
    }

    sealed class Record
    {
        public int Level { get; set; }
    }

    [Fact]
    public void The_settings_store_keeps_ordinal_order_and_writes_bools_and_numbers_invariantly()
    {
        using var host = new TestHost();
        var store = TestHost.Get<SettingStore>();
        var helper = new MemoryHelper();
        store.Helper = helper;
        store.SetBool("b", true);
        store.SetFloat("a", 0.1f);
        store.SetObject("My", new Record { Level = 3 });
        store.SetString("B", "x");
        Assert.Equal(["B", "My", "a", "b"], store.GetAllSettingNames());
        Assert.True(store.Save());
        Assert.Equal("1", helper.Saved["b"]);
        Assert.Equal("0.1", helper.Saved["a"]);
        store.RemoveAllSettings();
        Assert.True(store.Load());
        Assert.Equal(0.1f, store.GetFloat("a"));
        Assert.Equal(3, store.GetObject<Record>("My")!.Level);
        Assert.Equal(7, store.GetInt("missing", 7));
    }

    [Fact]
    public void The_localizer_refuses_a_repeated_key_and_answers_a_missing_one_with_a_defined_text()
    {
        var loc = new Localizer();
        Assert.True(loc.AddRawString("Hello {0}", "Hi {0}!"));
        Assert.False(loc.AddRawString("Hello {0}", "other"));
        Assert.Equal("Hi {0}!", loc.GetRawString("Hello {0}"));
        Assert.Equal("Hi 1.5!", loc.GetString("Hello {0}", 1.5f));
        Assert.False(loc.HasRawString("Nope"));
        Assert.Equal("<NoKey>Nope", loc.GetString("Nope", 1));
        Assert.True(loc.AddRawString("Bad", "{x}"));
        Assert.Equal("{x}", loc.GetString("Bad", 1));
    }
}
