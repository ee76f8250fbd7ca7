using Engine;

namespace Framework.Tests;

public class FormStageTests
{
    sealed class LogForm(string name, List<string> log) : FormHost
    {
        public Action<LogForm>? AtOpen, AtDepth, AtClose;
        public int Updates;

        void Say(string what) => log.Add($"{name}.{what}");

        public override void OnInit(object? userData) { base.OnInit(userData); Say("init"); }
        public override void OnOpen(object? userData) { base.OnOpen(userData); Say("open"); AtOpen?.Invoke(this); }
        public override void OnClose(bool isShutdown, object? userData) { base.OnClose(isShutdown, userData); Say(isShutdown ? "close!" : "close"); AtClose?.Invoke(this); }
        public override void OnPause() { base.OnPause(); Say("pause"); }
        public override void OnResume() { base.OnResume(); Say("resume"); }
        public override void OnCover() { base.OnCover(); Say("cover"); }
        public override void OnReveal() { base.OnReveal(); Say("reveal"); }
        public override void OnRecycle() { base.OnRecycle(); Say("recycle"); }
        public override void OnUpdate(float e, float r) => Updates++;

        public override void OnDepthChanged(int groupDepth, int depth)
        {
            base.OnDepthChanged(groupDepth, depth);
            Say($"depth{depth}");
            AtDepth?.Invoke(this);
        }
    }

    readonly List<string> m_log = new();
    readonly Dictionary<string, LogForm> m_last = new();

    TestHost Host()
    {
        var host = new TestHost();
        foreach (var name in new[] { "A", "B", "C" })
            host.Assets.RegisterAsset(name, () => new SceneTemplate(name, () =>
            {
                var o = new SceneObject(name);
                m_last[name] = o.AddBehaviour(new LogForm(name, m_log));
                return o;
            }));
        host.Forms.AddUIGroup("Default", 1);
        return host;
    }

    List<string> Take()
    {
        var copy = m_log.ToList();
        m_log.Clear();
        return copy;
    }

    [Fact]
    public void Opening_covering_closing_and_reusing_follow_the_group_refresh()
    {
        using var host = Host();
        var forms = host.Forms;
        var a = forms.OpenUIForm("A", "Default");
        Assert.True(forms.IsLoadingUIForm("A"));
        Assert.Empty(m_log);
        host.Frame();
        Assert.Equal(["A.init", "A.open", "A.depth1", "A.resume", "A.reveal"], Take());

        forms.OpenUIForm("B", "Default");
        host.Frame();
        Assert.Equal(["B.init", "B.open", "B.depth2", "B.resume", "B.reveal", "A.depth1", "A.cover"], Take());

        var b = m_last["B"];
        forms.CloseUIForm(b);
        Assert.Equal(["B.cover", "B.pause", "B.close", "A.depth1", "A.reveal"], Take());
        Assert.False(b.Owner.ActiveSelf);
        Assert.DoesNotContain(b, forms.GetAllLoadedUIForms());
        host.Frame();
        Assert.Equal(["B.recycle"], Take());

        // A kept instance opens within the call, fields intact, without a second init.
        forms.OpenUIForm("B", "Default");
        Assert.Equal(["B.open", "B.depth2", "B.resume", "B.reveal", "A.depth1", "A.cover"], Take());
        Assert.Same(b, m_last["B"]);
        Assert.True(forms.HasUIForm(a));
    }

    [Fact]
    public void A_form_that_closes_itself_inside_its_open_gets_no_resume()
    {
        using var host = Host();
        var forms = host.Forms;
        forms.OpenUIForm("A", "Default");
        host.Frame();
        Take();
        host.Assets.RegisterAsset("B", () => new SceneTemplate("B", () =>
        {
            var o = new SceneObject("B");
            o.AddBehaviour(new LogForm("B", m_log) { AtOpen = f => forms.CloseUIForm(f) });
            return o;
        }));
        forms.OpenUIForm("B", "Default");
        host.Frame();
        // A new form counts as covered and paused already, so its close sends neither notice.
        Assert.Equal(["B.init", "B.open", "B.close", "A.depth1", "B.recycle"], Take());
        Assert.False(forms.HasUIForm("B"));
        Assert.Single(forms.GetAllLoadedUIForms());
    }

    [Fact]
    public void Forms_open_inside_a_depth_change_and_a_close_and_the_refresh_survives()
    {
        using var host = Host();
        var forms = host.Forms;
        // Warm one instance of each so later openings happen within the call.
        forms.OpenUIForm("B", "Default");
        forms.OpenUIForm("C", "Default");
        host.Frame();
        forms.CloseAllLoadedUIForms();
        host.Frame();
        var b = m_last["B"];
        var c = m_last["C"];
        Take();

        forms.OpenUIForm("A", "Default");
        host.Frame();
        var a = m_last["A"];
        // A asks for C at every depth change, as the main form asks for its windows; a repeated ask is ignored.
        a.AtDepth = _ => { if (!forms.HasUIForm("C")) forms.OpenUIForm("C", "Default"); };
        // B opens A's kind inside its own close.
        b.AtClose = _ => forms.OpenUIForm("B", "Default");
        Take();

        forms.OpenUIForm("B", "Default");
        var log = Take();
        Assert.Contains("C.open", log);
        Assert.Equal(3, forms.GetAllLoadedUIForms().Length);
        var top = forms.GetUIGroup("Default")!.Forms;
        Assert.Equal(new FormHost[] { c, b, a }, top);
        Assert.Equal([3, 2, 1], top.Select(f => f.DepthInUIGroup));

        forms.CloseUIForm(b);
        // The reopened B waits for its asset, since the closed instance is not yet recycled.
        Assert.True(forms.IsLoadingUIForm("B"));
        host.Frame();
        Assert.Equal(3, forms.GetAllLoadedUIForms().Length);
        Assert.Equal([3, 2, 1], forms.GetUIGroup("Default")!.Forms.Select(f => f.DepthInUIGroup));
        Assert.True(forms.GetUIGroup("Default")!.Forms.All(f => f.Owner.ActiveSelf));
    }

    [Fact]
    public void A_pausing_form_pauses_those_below_until_it_closes_and_a_shutdown_closes_with_the_flag()
    {
        using var host = Host();
        var forms = host.Forms;
        forms.OpenUIForm("A", "Default");
        host.Frame();
        var a = m_last["A"];
        forms.OpenUIForm("B", "Default", pauseCoveredUIForm: true);
        host.Frame();
        Assert.Equal("A.pause", m_log[^1]);
        Assert.False(a.Owner.ActiveSelf);
        var updates = a.Updates;
        host.Frame(3);
        Assert.Equal(updates, a.Updates);

        forms.CloseUIForm(m_last["B"]);
        Assert.Contains("A.resume", m_log);
        host.Frame(2);
        Assert.True(a.Updates > updates);

        Take();
        AppCore.ShutdownServices();
        Assert.Equal(["A.cover", "A.pause", "A.close!"], Take());
    }

    [Fact]
    public void Forms_built_ahead_stay_hidden_and_each_serves_one_opening()
    {
        using var host = Host();
        var forms = host.Forms;
        IReadOnlyList<FormHost>? built = null;
        forms.BuildAhead("A", "Default", 2, b => built = b);
        host.Frame();
        Assert.Equal(2, built!.Count);
        Assert.All(built, f => Assert.False(f.Owner.ActiveSelf));
        Assert.Empty(m_log);
        // Enough are kept already: none more is built.
        forms.BuildAhead("A", "Default", 2, b => built = b);
        host.Frame();
        Assert.Empty(built);

        var opened = new List<FormHost>();
        for (var i = 0; i < 3; i++)
        {
            forms.OpenUIForm("A", "Default");
            if (i < 2) opened.Add(forms.GetAllLoadedUIForms().Except(opened).Single());
        }
        // The built ones open within the call, each once; the third is loaded as before.
        Assert.Equal(["A.init", "A.open", "A.depth1", "A.resume", "A.reveal", "A.init", "A.open"], Take().Take(7));
        Assert.True(forms.IsLoadingUIForm("A"));
        host.Frame();
        var all = forms.GetAllLoadedUIForms().ToList();
        Assert.Equal(3, all.Distinct().Count());
        Assert.Subset(all.ToHashSet(), opened.ToHashSet());
        Assert.All(all, f => Assert.True(f.Owner.ActiveSelf));
    }
}
