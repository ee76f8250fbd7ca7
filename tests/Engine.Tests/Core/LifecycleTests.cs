/*
 * Pins the notices a behaviour gets as its object is created, activated, moved, disabled and
 * destroyed, and the order of the update and late passes. Recorders made by the fixture write
 * "name:kind" into one log, which Take joins and empties, so an assert covers what happened since
 * the last Take or Clear. LateOnly and Ordered write the bare name and take an update order
 * instead.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineFixture
{
    [Fact]
    public void Created_and_enabled_inside_the_call_started_before_the_first_update_then_updates_in_order()
    {
        var a = Object("A");
        Assert.Equal("A:create A:enable", Take());
        Frames();
        Assert.Equal("A:start A:update A:late", Take());
        Frames();
        Assert.Equal("A:update A:late", Take());
        a.Owner.SetActive(false);
        Assert.Equal("A:disable", Take());
        a.Owner.SetActive(true);
        Frames();
        // No second create or start: those come once, while enable comes with each activation.
        Assert.Equal("A:enable A:update A:late", Take());
        a.Owner.Destroy();
        Assert.Equal("A:disable A:destroy", Take());
        Assert.False(SceneObject.IsAlive(a.Owner));
    }

    [Fact]
    public void An_object_enabled_during_an_update_starts_in_that_frame_and_updates_from_the_next()
    {
        var a = Object("A");
        Recorder? b = null;
        // The null check makes B once; without it each later update of A would add another.
        a.On = (_, kind) => { if (kind == "update" && b is null) b = Object("B"); };
        Frames();
        // B joins too late for this frame's update and late passes, yet its start still runs
        // before A's late call.
        Assert.Equal("A:create A:enable A:start A:update B:create B:enable B:start A:late", Take());
        Frames();
        Assert.Equal("A:update B:update A:late B:late", Take());
    }

    [Fact]
    public void Creation_waits_for_first_activation_in_hierarchy_and_goes_parent_first()
    {
        var hidden = Object("P", active: false);
        var child = Object("C", hidden.Owner);
        // An inactive parent holds back both objects, though C's own flag is on.
        Assert.Equal("", Take());
        hidden.Owner.SetActive(true);
        Assert.Equal("P:create P:enable C:create C:enable", Take());
        hidden.Owner.SetActive(false);
        Assert.Equal("P:disable C:disable", Take());
        hidden.Owner.SetActive(true);
        Assert.Equal("P:enable C:enable", Take());
        Assert.True(child.IsActiveAndEnabled);
    }

    [Theory]
    // from, to: A = active parent, I = inactive parent, N = no parent
    [InlineData("A", "A", "")]
    [InlineData("A", "I", "X:disable")]
    [InlineData("A", "N", "X:disable")]
    [InlineData("I", "A", "X:create X:enable")]
    [InlineData("N", "A", "X:create X:enable")]
    [InlineData("I", "I", "")]
    public void Reparenting_sends_notices_only_when_activity_in_hierarchy_changes(string from, string to, string expected)
    {
        SceneObject? Place(string kind, string name) => kind switch
        {
            "A" => Object(name).Owner,
            "I" => Object(name, active: false).Owner,
            _ => null,
        };
        var source = Place(from, "S");
        var target = Place(to, "T");
        // Made without a parent, so X is not yet live and sends nothing until it is placed.
        var x = new SceneObject("X").AddBehaviour(new Recorder(Events));
        x.Owner.SetParent(source, keepWorld: false);
        // Discards the notices of the two parents and of X's first placement. From A to A, X is
        // created and enabled before this line, which leaves the second move nothing to report.
        Events.Clear();
        x.Owner.SetParent(target);
        Assert.Equal(expected, Take());
        Assert.Same(target, x.Owner.Parent);
    }

    [Fact]
    public void Reparenting_makes_the_last_child_also_under_the_same_parent_and_keeps_world_placement()
    {
        var p = Object("P").Owner;
        var a = new SceneObject("a", p);
        var b = new SceneObject("b", p);
        a.SetParent(p);
        Assert.Equal(["b", "a"], p.Children.Select(c => c.Name));
        // An index past the end is clamped: with two children, 99 becomes 1.
        b.SetSiblingIndex(99);
        Assert.Equal(1, b.SiblingIndex);

        var q = Object("Q").Owner;
        q.Rect.AnchoredPosition = new(200, -50);
        // Mirrored and doubled, so keeping the world position needs a converted local one rather
        // than the old numbers.
        q.Rect.LocalScale = new(-2, 2);
        a.Rect.AnchoredPosition = new(10, 20);
        var world = a.Rect.Position;
        a.SetParent(q);
        Assert.Equal(world.X, a.Rect.Position.X, 3);
        Assert.Equal(world.Y, a.Rect.Position.Y, 3);

        var flat = Object("Flat").Owner;
        // A zero scale has no inverse, so no local values could keep the world placement. The
        // local scale stays as it was, and the later move out must still give finite numbers.
        flat.Rect.LocalScale = Vector2.Zero;
        var scale = a.Rect.LocalScale;
        a.SetParent(flat);
        Assert.Equal(scale, a.Rect.LocalScale);
        Assert.False(a.Rect.ContainsWorldPoint(Vector2.Zero));
        a.SetParent(p);
        Assert.True(float.IsFinite(a.Rect.Position.X) && float.IsFinite(a.Rect.LocalScale.Y));
    }

    [Fact]
    public void An_item_may_return_itself_to_a_pool_during_its_disable_notice()
    {
        var pool = Object("Pool", active: false).Owner;
        var panel = Object("Panel");
        var item = Object("Item", panel.Owner);
        var sibling = Object("Sib", panel.Owner);
        // Changes the panel's child list while the panel is passing its deactivation down. Sib
        // must still be told, and Item must not hear disable twice on entering the inactive pool.
        item.On = (r, kind) => { if (kind == "disable") r.Owner.SetParent(pool); };
        Events.Clear();
        panel.Owner.SetActive(false);
        Assert.Equal("Panel:disable Item:disable Sib:disable", Take());
        Assert.Same(pool, item.Owner.Parent);
        Assert.Equal(["Sib"], panel.Owner.Children.Select(c => c.Name));
    }

    [Fact]
    public void An_exception_in_a_notice_is_logged_and_the_frame_goes_on()
    {
        var a = Object("A");
        var b = Object("B");
        a.On = (_, kind) => { if (kind == "update") throw new InvalidOperationException("boom"); };
        Events.Clear();
        Frames();
        Assert.Equal("A:start B:start A:update B:update A:late B:late", Take());
        // The throw from A's update counts as one error; the fixture reset the count before the
        // test.
        Assert.Equal(1, Log.ErrorCount);

        // With this set, the same throw leaves the frame as an exception.
        Runtime.FailOnError = true;
        Assert.Throws<EngineFailureException>(() => Frames());
    }

    [Fact]
    public void Switching_a_behaviour_off_while_it_is_created_sends_no_unpaired_notice()
    {
        var o = new SceneObject("A");
        var a = o.AddBehaviour(new Recorder(Events));
        // Set before the object goes under Root, because create runs inside that SetParent call.
        a.On = (r, kind) => { if (kind == "create") r.Enabled = false; };
        o.SetParent(Root);
        Frames();
        Assert.Equal("A:create", Take());
        a.Enabled = true;
        Frames();
        Assert.Equal("A:enable A:start A:update A:late", Take());
    }

    [Fact]
    public void Update_order_then_enabling_order_decides_who_runs_first()
    {
        var late = new SceneObject("L", Root).AddBehaviour(new Ordered(Events, 5));
        var early = new SceneObject("E", Root).AddBehaviour(new Ordered(Events, -5));
        var a = new SceneObject("A", Root).AddBehaviour(new Ordered(Events, 0));
        new SceneObject("B", Root).AddBehaviour(new Ordered(Events, 0));
        Frames();
        Assert.Equal("E A B L", Take());
        // Off and on again puts A behind B among those with order 0, so E A B L becomes E B A L.
        a.Enabled = false;
        a.Enabled = true;
        Frames();
        Assert.Equal("E B A L", Take());
        _ = (late, early);
    }

    [Fact]
    public void The_late_pass_follows_the_update_order_after_additions_and_skips_one_removed_during_the_frame()
    {
        // Update-only behaviours between late-only ones shift the places of those that take a late update.
        var c = new SceneObject("C", Root).AddBehaviour(new LateOnly(Events, 5));
        new SceneObject("U1", Root).AddBehaviour(new Ordered(Events, -3));
        var a = new SceneObject("A", Root).AddBehaviour(new LateOnly(Events, -5));
        new SceneObject("U2", Root).AddBehaviour(new Ordered(Events, 1));
        Frames();
        Assert.Equal("U1 U2 A C", Take());
        // One added ahead of all moves every place; one destroyed by an update gets no late call that frame.
        new SceneObject("B", Root).AddBehaviour(new LateOnly(Events, -9));
        var u0 = new SceneObject("U0", Root).AddBehaviour(new Ordered(Events, -10));
        // U0 has the lowest order and runs first, so A is gone before the late pass, which is left
        // with B and C.
        u0.Ran = () => a.Owner.Destroy();
        Frames();
        Assert.Equal("U0 U1 U2 B C", Take());
        u0.Ran = null;
        c.Enabled = false;
        Frames();
        Assert.Equal("U0 U1 U2 B", Take());
    }

    sealed class LateOnly(List<string> events, int order) : Behaviour
    {
        public override int UpdateOrder => order;
        protected override void OnLateUpdate() => events.Add(Name);
    }

    sealed class Ordered(List<string> events, int order) : Behaviour
    {
        public Action? Ran;
        public override int UpdateOrder => order;
        protected override void OnUpdate()
        {
            events.Add(Name);
            // Runs after the name is logged, so a test can act in the middle of the update pass.
            Ran?.Invoke();
        }
    }
}
