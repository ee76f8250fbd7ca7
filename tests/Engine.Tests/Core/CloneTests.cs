/*
 * Checks what cloning a SceneObject carries over. The first test wires Panel fields of several
 * shapes to Slot behaviours inside the template and to Root outside it, then looks for the copy's
 * own counterparts. The second clones an object already running in the scene and reads the shared
 * log to see which notices the copy sends.
 */
namespace Engine.Tests.Core;

public sealed class CloneTests : EngineFixture
{
    sealed class Panel : Behaviour
    {
        public int Count = 7;
        public SceneObject? Button;
        public Slot? First;
        public RectTransform? Frame;
        public SceneObject? Outside;
        public List<Slot> Slots = new();
        public Slot[] Array = [];
        public Dictionary<string, SceneObject> ByName = new();
        public Action? Clicked;
        public string? SeenAtCreate;
        /// <summary>
        /// Captures the wiring at the create notice: "True 2" needs Button already to be a child of
        /// this owner and both slots to be in the list.
        /// </summary>
        protected override void OnCreate() => SeenAtCreate = $"{Button?.Parent == Owner} {Slots.Count}";
    }

    sealed class Slot : Behaviour
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void A_copy_has_its_template_fields_with_inner_references_pointed_at_its_own_subtree()
    {
        var template = new SceneObject("Template") { Tag = "T" };
        template.Rect.SizeDelta = new(300, 40);
        var panel = template.AddBehaviour<Panel>();
        var button = new SceneObject("Button", template);
        var hidden = new SceneObject("Hidden", template);
        hidden.SetActive(false);
        var s1 = button.AddBehaviour<Slot>();
        var s2 = hidden.AddBehaviour<Slot>();
        (panel.Button, panel.First, panel.Frame, panel.Outside) = (button, s1, button.Rect, Root);
        panel.Slots.AddRange([s1, s2]);
        panel.Array = [s2, s1];
        panel.ByName["b"] = button;
        panel.Clicked = s1.Hit;

        // The template has no parent and so gets no notices; cloning under Root makes the copy
        // live at once.
        var copy = template.Clone(Root);
        var p = copy.GetBehaviour<Panel>()!;
        var cb = copy.Find("Button")!;
        var ch = copy.Find("Hidden")!;
        var c1 = cb.GetBehaviour<Slot>()!;
        var c2 = ch.GetBehaviour<Slot>()!;

        Assert.Equal("True 2", p.SeenAtCreate);
        Assert.Equal((7, "T", 300f), (p.Count, copy.Tag, copy.Rect.SizeDelta.X));
        Assert.False(ch.ActiveSelf);
        Assert.Same(cb, p.Button);
        Assert.Same(c1, p.First);
        Assert.Same(cb.Rect, p.Frame);
        Assert.Same(Root, p.Outside);
        Assert.Equal([c1, c2], p.Slots);
        Assert.NotSame(panel.Slots, p.Slots);
        Assert.Equal([c2, c1], p.Array);
        Assert.Same(cb, p.ByName["b"]);
        // The delegate was bound to s1.Hit, so the count must land on the copied slot.
        p.Clicked!();
        Assert.Equal((1, 0), (c1.Hits, s1.Hits));
        Assert.Null(panel.SeenAtCreate);
        Assert.Equal([s1, s2], panel.Slots);
    }

    [Fact]
    public void A_copy_of_a_live_object_starts_its_own_life()
    {
        var live = Object("Live");
        live.StartRoutine(live.Steps("r", Wait.Seconds(100)));
        Frames();
        Events.Clear();
        var copy = live.Owner.Clone();
        Assert.Equal("", Take());
        copy.SetParent(Root);
        Frames();
        // Both recorders are named Live and share one log. The single start is the copy's, as the
        // first object started in the earlier frame.
        Assert.Equal("Live:create Live:enable Live:start Live:update Live:update Live:late Live:late", Take());
        Assert.Empty(copy.GetBehaviour<Recorder>()!.Owner.Children);
    }
}
