using System.Numerics;

namespace Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Hits_follow_sort_order_clipping_zero_scale_and_blocking()
    {
        var a = f.Box("A", 100, 100, 200, 200);
        var b = f.Box("B", 100, 100, 200, 200);
        var at = new Vector2(150, 150);
        Assert.Equal(b, f.Root.Renderer.Raycast(at));

        // A canvas of its own order draws, and is hit, above later siblings; a nested one may sort below again.
        var canvas = a.AddBehaviour<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5;
        Assert.Equal(a, f.Root.Renderer.Raycast(at));
        var low = UiFixture.Box(a, "Low", 0, 0, 100, 100);
        var lowCanvas = low.AddBehaviour<Canvas>();
        lowCanvas.OverrideSorting = true;
        lowCanvas.SortingOrder = -1;
        Assert.Equal(a, f.Root.Renderer.Raycast(at));
        Assert.Equal(new[] { "Low", "B", "A" }, f.Root.Renderer.DrawOrder().Select(g => g.Name).Where(n => n != "UIRoot"));
        canvas.OverrideSorting = false;
        Assert.Equal(b, f.Root.Renderer.Raycast(at));

        // A child outside its masked parent is neither seen nor hit there; zero scale and non-blocking groups pass.
        var masked = f.Box("Masked", 400, 400, 100, 100);
        masked.AddBehaviour<RectMask2D>();
        var spill = UiFixture.Box(masked, "Spill", 50, 50, 200, 200);
        Assert.Equal(spill, f.Root.Renderer.Raycast(new Vector2(480, 480)));
        Assert.Null(f.Root.Renderer.Raycast(new Vector2(560, 560)));
        b.Rect.LocalScale = Vector2.Zero;
        Assert.Equal(a, f.Root.Renderer.Raycast(at));
        b.Rect.LocalScale = Vector2.One;
        var group = b.AddBehaviour<CanvasGroup>();
        group.Alpha = 0;
        Assert.Equal(b, f.Root.Renderer.Raycast(at));
        group.BlocksRaycasts = false;
        Assert.Equal(a, f.Root.Renderer.Raycast(at));
        a.GetBehaviour<Image>()!.RaycastTarget = false;
        Assert.Equal(low, f.Root.Renderer.Raycast(at));
        low.GetBehaviour<Image>()!.RaycastTarget = false;
        Assert.Null(f.Root.Renderer.Raycast(at));
    }

    [Fact]
    public void Clicks_go_to_the_nearest_handler_and_every_behaviour_on_it()
    {
        var panel = f.Box("Panel", 0, 0, 400, 400);
        var background = panel.AddBehaviour<Button>();
        var backgroundClicks = 0;
        background.OnClick.AddListener(() => backgroundClicks++);
        var item = UiFixture.Box(panel, "Item", 50, 50, 100, 100);
        var button = item.AddBehaviour<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var listener = item.AddBehaviour<UIEventListener>();
        var heard = new List<string>();
        listener.DOnPointerClick = (l, e, data) => heard.Add($"click {e.Position} {data}");
        listener.DOnPointerDown = (_, _, _) => heard.Add("down");
        UiFixture.Box(item, "Icon", 10, 10, 30, 30);

        f.Tap(70, 70);
        Assert.Equal((1, 0), (clicks, backgroundClicks));
        Assert.Equal(new[] { "down", "click <70, 70> " }, heard);

        // A greyed button still takes the click, so nothing behind it gets one; listeners fire regardless.
        button.Interactable = false;
        f.Frame();
        Assert.Equal(SelectionState.Disabled, button.ShownState);
        f.Tap(70, 70);
        Assert.Equal((1, 0), (clicks, backgroundClicks));
        Assert.Equal(4, heard.Count);
        f.Tap(300, 300);
        Assert.Equal(1, backgroundClicks);

        // An enclosing group that is not interactable greys every button below it.
        button.Interactable = true;
        panel.AddBehaviour<CanvasGroup>().Interactable = false;
        f.Frame();
        Assert.Equal((SelectionState.Disabled, SelectionState.Disabled), (button.ShownState, background.ShownState));
        f.Tap(70, 70);
        f.Tap(300, 300);
        Assert.Equal((1, 1), (clicks, backgroundClicks));
        // Widgets keep the groups' answer only until a group or a parent changes.
        item.SetParent(f.Root.Object, keepWorld: true);
        f.Frame();
        Assert.NotEqual(SelectionState.Disabled, button.ShownState);
        Assert.Equal(SelectionState.Disabled, background.ShownState);
        panel.GetBehaviour<CanvasGroup>()!.Enabled = false;
        f.Frame();
        Assert.NotEqual(SelectionState.Disabled, background.ShownState);
        f.Tap(70, 70);
        Assert.Equal(2, clicks);
        item.SetParent(panel, keepWorld: true);
        panel.GetBehaviour<CanvasGroup>()!.Enabled = true;

        // Down and up on different objects is no click; up still goes to the pressed object.
        var presses = f.Record<Presses>(f.Box("P", 500, 500, 100, 100));
        f.Move(550, 550); f.Down(550, 550); f.Move(200, 200); f.Up(200, 200); f.Frame();
        Assert.Equal("P:down P:up", f.Take());
    }

    /// <summary>A click made for the keyboard reaches a button only where the pointer could: not under a cover.</summary>
    [Fact]
    public void A_keyboard_click_presses_a_button_the_pointer_could_reach_and_nothing_under_a_cover()
    {
        var panel = f.Box("Panel", 0, 0, 400, 400);
        var close = UiFixture.Box(panel, "Close", 50, 50, 100, 60).AddBehaviour<Button>();
        // Its label lies over its centre, as a button's text does.
        UiFixture.Box(close.Owner, "Label", 10, 10, 80, 40);
        var clicks = 0;
        close.OnClick.AddListener(() => clicks++);
        f.Frame();
        Assert.True(f.Root.Pointer.Click(close.Owner));
        Assert.Equal(1, clicks);

        // A sheet over the window (a closing one, a guide's mask) takes what the pointer would.
        var sheet = f.Box("Sheet", 0, 0, 720, 1440);
        f.Frame();
        Assert.False(f.Root.Pointer.Click(close.Owner));
        Assert.Equal(1, clicks);
        sheet.GetBehaviour<Image>()!.RaycastTarget = false;
        f.Frame();
        Assert.True(f.Root.Pointer.Click(close.Owner));
        Assert.Equal(2, clicks);

        // Nor while the pointer is held, as during a drag.
        f.Runtime.Input.Enqueue(new PointerPressed(0, new Vector2(600, 100), PointerButton.Left));
        f.Frame();
        Assert.False(f.Root.Pointer.Click(close.Owner));
        f.Runtime.Input.Enqueue(new PointerReleased(0, new Vector2(600, 100), PointerButton.Left));
        f.Frame();
        Assert.True(f.Root.Pointer.Click(close.Owner));
        Assert.Equal(3, clicks);

        // Without a click handler there is nothing to press.
        Assert.False(f.Root.Pointer.Click(panel));
    }

    [Fact]
    public void A_button_answers_for_its_enclosing_groups_at_once_after_each_kind_of_change()
    {
        var outer = f.Box("Outer", 0, 0, 400, 400);
        var inner = UiFixture.Box(outer, "Inner", 0, 0, 200, 200);
        var elsewhere = f.Box("Elsewhere", 400, 400, 200, 200);
        var button = UiFixture.Box(inner, "Button", 0, 0, 100, 100).AddBehaviour<Button>();
        Assert.True(button.IsInteractable());

        var group = outer.AddBehaviour<CanvasGroup>();
        group.Interactable = false;
        Assert.False(button.IsInteractable());
        group.Enabled = false;
        Assert.True(button.IsInteractable());
        group.Enabled = true;
        Assert.False(button.IsInteractable());
        var own = inner.AddBehaviour<CanvasGroup>();
        own.IgnoreParentGroups = true;
        Assert.True(button.IsInteractable());
        own.IgnoreParentGroups = false;
        Assert.False(button.IsInteractable());
        inner.SetParent(elsewhere);
        Assert.True(button.IsInteractable());
        elsewhere.AddBehaviour<CanvasGroup>().Interactable = false;
        Assert.False(button.IsInteractable());
        f.Frame();
        Assert.Equal(SelectionState.Disabled, button.ShownState);
    }

    [Fact]
    public void A_drag_past_the_threshold_cancels_the_click_and_drops_on_one_receiver()
    {
        var strip = f.Box("Strip", 0, 0, 720, 300);
        f.Record<Drags>(strip);
        var box = UiFixture.Box(strip, "Box", 20, 20, 100, 100);
        f.Record<Presses>(box);

        // Small moves stay a click.
        f.Drag(new Vector2(50, 50), new Vector2(55, 52));
        Assert.Equal("Box:down Box:up Box:click", f.Take());

        // Past the threshold the strip drags; the box is released at once and gets no click.
        f.Drag(new Vector2(50, 50), new Vector2(250, 50));
        Assert.Equal("Box:down Strip:begin Box:up Strip:drag Strip:end", f.Take());

        // The drop goes to the nearest receiver under the pointer only, and comes before the end of the drag.
        var zone = f.Box("Zone", 0, 600, 720, 400);
        f.Record<Drops>(zone);
        var slot = UiFixture.Box(zone, "Slot", 100, 100, 200, 200);
        f.Record<Drops>(slot);
        var icon = UiFixture.Box(slot, "Icon", 10, 10, 50, 50);
        f.Drag(new Vector2(50, 50), new Vector2(130, 720));
        Assert.Equal("Box:down Strip:begin Box:up Strip:drag Slot:drop Strip:end", f.Take());
        f.Drag(new Vector2(50, 50), new Vector2(600, 900));
        Assert.EndsWith("Zone:drop Strip:end", f.Take());

        // A listener takes every kind even without callbacks, so a drop on it goes no further.
        icon.AddBehaviour<UIEventListener>();
        f.Drag(new Vector2(50, 50), new Vector2(120, 720));
        Assert.EndsWith("Strip:drag Strip:end", f.Take());
    }

    [Fact]
    public void Enter_and_exit_reach_all_ancestors_and_moving_onto_a_child_is_no_exit()
    {
        var outer = f.Box("Outer", 0, 0, 400, 400);
        f.Record<Hovers>(outer);
        var inner = UiFixture.Box(outer, "Inner", 100, 100, 100, 100);
        f.Record<Hovers>(inner);
        UiFixture.Box(inner, "Deep", 10, 10, 20, 20);
        f.Move(50, 50); f.Frame();
        Assert.Equal("Outer:enter", f.Take());
        f.Move(115, 115); f.Frame();
        Assert.Equal("Inner:enter", f.Take());
        f.Move(150, 150); f.Frame();
        Assert.Equal("", f.Take());
        f.Move(600, 600); f.Frame();
        Assert.Equal("Inner:exit Outer:exit", f.Take());

        // A piece that opens under a still pointer takes the hover without a move.
        var cover = f.Box("Cover", 550, 550, 100, 100, image: false);
        f.Record<Hovers>(cover);
        cover.AddBehaviour<Image>();
        f.Frame();
        Assert.Equal("Cover:enter", f.Take());
        cover.Destroy();
        f.Frame();

        // Also while dragging something else.
        var source = f.Box("Source", 500, 1000, 100, 100);
        f.Record<Drags>(source);
        f.Drag(new Vector2(550, 1050), new Vector2(150, 150), steps: 2);
        Assert.Contains("Outer:enter Inner:enter", f.Take());
    }

    [Fact]
    public void The_pointer_is_in_reference_units_with_y_up_in_any_window()
    {
        using var wide = new UiFixture(2000, 1000);
        Assert.Equal(new Vector2(2880, 1440), wide.Root.ReferenceSize);
        Near(new Vector2(0, 1440), wide.Root.WindowToReference(Vector2.Zero));
        Near(new Vector2(2880, 0), wide.Root.WindowToReference(new Vector2(2000, 1000)));
        // A later resize scales the same picture, centred.
        wide.Root.Resize(1000, 1000);
        Assert.Equal(new Vector2(2880, 1440), wide.Root.ReferenceSize);
        Near(new Vector2(1440, 720), wide.Root.WindowToReference(new Vector2(500, 500)));
        // The drag layer's local space is the pointer's space.
        var layer = wide.Root.DragLayer;
        Near(new Vector2(100, 200), layer.Rect.InverseTransformPoint(new Vector2(100, 200)));
        var narrow = UiRoot.ReferenceFor(500, 2000);
        Assert.Equal(new Vector2(720, 2880), narrow);
    }

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{expected} != {actual}");
}
