/*
 * Checks overlap notices, picking and pointer presses on 2D colliders. Body builds a tagged object
 * with a Listener and a collider under the live root; tests then move or switch objects and run
 * frames, because the notices are sent when a frame runs. PhysicsWorld.VisibleAt and
 * PointerToWorld are static hooks, so the tests that set them clear them in a finally block.
 */
using System.Numerics;

namespace Engine.Tests.Core.Physics;

public sealed class TriggerTests : EngineFixture
{
    sealed class Listener(List<string> log) : Behaviour, ITriggerListener, ICollisionListener
    {
        /// <summary>
        /// Logs its own name but the other's tag, so an entry shows both who was told and about
        /// whom.
        /// </summary>
        public void OnTriggerEnter(Collider2D other) => log.Add($"{Name} enter {other.Tag}");
        public void OnTriggerExit(Collider2D other) => log.Add($"{Name} exit {other.Tag}");
        public void OnCollisionEnter(Collider2D other) => log.Add($"{Name} hit {other.Tag}");
    }

    (SceneObject O, T C) Body<T>(string name, string tag, float x, bool trigger = true) where T : Collider2D, new()
    {
        var o = new SceneObject(name, Root) { Tag = tag };
        o.Rect.AnchoredPosition = new(x, 0);
        o.AddBehaviour(new Listener(Events));
        var c = o.AddBehaviour<T>();
        c.IsTrigger = trigger;
        return (o, c);
    }

    [Fact]
    public void Enter_comes_once_per_new_overlap_with_the_others_tag_and_only_while_both_are_active()
    {
        var (hero, _) = Body<BoxCollider2D>("Hero", "Player", 0);
        var (wall, _) = Body<CircleCollider2D>("Wall", "Boundary", 300);
        Frames();
        Assert.Equal("", Take());
        hero.Rect.AnchoredPosition = new(200, 0);
        // Three frames of the same overlap must give one enter on each side.
        Frames(3);
        Assert.Equal("Hero enter Boundary Wall enter Player", Take());
        hero.Rect.AnchoredPosition = new(0, 0);
        Frames();
        Assert.Equal("Hero exit Boundary Wall exit Player", Take());
        wall.SetActive(false);
        // In reach of the wall, but the wall is off, so nothing is sent until it comes back.
        hero.Rect.AnchoredPosition = new(250, 0);
        Frames();
        Assert.Equal("", Take());
        wall.SetActive(true);
        Frames(2);
        Assert.Equal("Hero enter Boundary Wall enter Player", Take());
        // Off and on between two frames forgets the overlap: a new enter comes, without an exit.
        wall.SetActive(false);
        wall.SetActive(true);
        Frames();
        Assert.Equal("Hero enter Boundary Wall enter Player", Take());
    }

    [Fact]
    public void Two_solid_colliders_send_collision_notices_and_a_notice_may_switch_the_other_off()
    {
        var (a, _) = Body<BoxCollider2D>("A", "a", 0, trigger: false);
        var (b, _) = Body<BoxCollider2D>("B", "b", 50, trigger: false);
        Frames();
        Assert.Equal("A hit b B hit a", Take());
        // A trigger at 20 overlaps both A at 0 and B at 50, so this frame has two new pairs.
        var (c, _) = Body<BoxCollider2D>("C", "c", 20);
        a.GetBehaviour<Listener>()!.Enabled = false;
        // Switches B off from inside a notice, while others may still be due; B must then get no
        // enter.
        c.AddBehaviour(new Killer(b));
        Frames();
        Assert.False(b.ActiveSelf);
        Assert.DoesNotContain("B enter", Take());
    }

    sealed class Killer(SceneObject victim) : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider2D other) => victim.SetActive(false);
    }

    [Fact]
    public void Areas_are_picked_on_their_own_concave_shape_and_only_where_visible()
    {
        var area = new SceneObject("Area", Root);
        area.Rect.AnchoredPosition = new(100, 100);
        area.Rect.LocalScale = new(2, 2);
        var shape = area.AddBehaviour<PolygonCollider2D>();
        // An L: the notch at the top right is outside.
        shape.Points = [new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)];
        // At scale 2 from (100, 100) this is local (5, 5), inside the L. Below, (140, 100) is its
        // corner (20, 0), which counts as inside, and (130, 130) is local (15, 15), in the notch.
        Assert.True(shape.OverlapPoint(new(110, 110)));
        Assert.True(shape.OverlapPoint(new(140, 100)));
        Assert.False(shape.OverlapPoint(new(130, 130)));
        Assert.False(shape.OverlapPoint(new(99, 100)));
        var hits = new List<Collider2D>();
        Runtime.Physics.OverlapPoint(new(110, 110), hits);
        Assert.Equal([shape], hits);
        try
        {
            // Hides world x from 105 up: the point at 110 is in the shape but not picked, the one
            // at 101 is.
            PhysicsWorld.VisibleAt = (_, p) => p.X < 105;
            Assert.False(shape.Pick(new(110, 110)));
            Assert.True(shape.Pick(new(101, 101)));
        }
        finally { PhysicsWorld.VisibleAt = null; }
    }

    [Fact]
    public void Steady_overlaps_allocate_nothing()
    {
        Body<BoxCollider2D>("A", "a", 0);
        Body<CircleCollider2D>("B", "b", 50);
        Body<BoxCollider2D>("C", "c", 500);
        // Lets the enter notices and one-time allocations happen before measuring.
        Frames(3);
        Events.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Area(List<string> log) : Behaviour, IShapePointerListener
    {
        public void OnShapePressed(Collider2D shape, Vector2 world) => log.Add($"{Name} down");
        public void OnShapeReleased(Collider2D shape, Vector2 world, bool over) => log.Add($"{Name} up {(over ? "on" : "off")}");
    }

    [Fact]
    public void Pointer_presses_reach_the_shape_under_them_and_the_release_goes_to_the_pressed_shape()
    {
        var area = new SceneObject("Area", Root);
        area.AddBehaviour<BoxCollider2D>();
        area.AddBehaviour(new Area(Events));
        try
        {
            PhysicsWorld.PointerToWorld = p => p - new Vector2(1000, 1000);
            // One event per frame, so each press or release is handled before the next is queued.
            void Send(InputEvent e) { Runtime.Input.Enqueue(e); Frames(); }
            Send(new PointerPressed(0, new(1010, 1010), PointerButton.Left));
            Send(new PointerReleased(0, new(1020, 1020), PointerButton.Left));
            Send(new PointerPressed(0, new(1040, 960), PointerButton.Left));
            Send(new PointerReleased(0, new(1300, 1000), PointerButton.Left));
            // World (300, 0) is off the shape, so this press has no target and the release over
            // the shape afterwards is not reported.
            Send(new PointerPressed(0, new(1300, 1000), PointerButton.Left));
            Send(new PointerReleased(0, new(1000, 1000), PointerButton.Left));
            Assert.Equal("Area down Area up on Area down Area up off", Take());
        }
        finally { PhysicsWorld.PointerToWorld = null; }
    }
}
