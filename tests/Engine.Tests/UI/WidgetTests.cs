/*
 * Exercises the interface's widgets against a live runtime, both through their properties and
 * through simulated pointer, wheel and key input. Each test builds its widgets under the fixture's
 * root, at fixed places in the 720 by 1440 design space with y growing upward, so tap points can
 * be worked out by hand. Raw input is queued and takes effect when a frame runs: Tap and Drag run
 * their own frames, while Key, Move, Down and Up need a Frame call before anything is asserted.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own runtime,
    /// root and event queue.
    /// </summary>
    readonly UiFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Zero anchors and pivot make x and y the widget's bottom-left corner in the root, the same
    /// space Tap uses. The closing frame lets the layout settle before a test aims at the widget.
    /// </summary>
    T Place<T>(T widget, float x, float y, float w, float h) where T : Behaviour
    {
        var r = widget.Rect;
        widget.Owner.SetParent(f.Root.Object, keepWorld: false);
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(w, h);
        f.Frame();
        return widget;
    }

    /// <summary>
    /// Queues a press without running a frame, so several keys can be handled in order within one
    /// frame.
    /// </summary>
    void Key(Key key, KeyModifiers mods = KeyModifiers.None) => f.Runtime.Input.Enqueue(new KeyPressed(key, mods, false));

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Image_fill_is_clamped_and_nan_safe(float given, float shown)
    {
        var image = f.Box("I", 0, 0, 50, 50).GetBehaviour<Image>()!;
        image.Type = ImageType.Filled;
        image.FillAmount = given;
        Assert.Equal(shown, image.FillAmount);
        f.Frame();
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Images_take_their_sprites_native_size_and_tolerate_none()
    {
        var sprite = Sprite.FromSvg("S", """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="24"><rect width="40" height="24" fill="red"/></svg>""")!;
        var image = f.Box("I", 0, 0, 10, 10).GetBehaviour<Image>()!;
        image.Sprite = sprite;
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 24), image.Rect.Size);
        f.Frame();
        // An empty atlas has no such sprite; the next frame must still run without logging an
        // error.
        image.Sprite = new SpriteAtlas("Empty").GetSprite("Missing");
        f.Frame();
        Assert.Equal(0, Log.ErrorCount);
        // The earlier frame drew the sprite, and swapping it out must not have made its pixels a
        // second time.
        Assert.Equal(1, sprite.RasterCount);
    }

    [Fact]
    public void Sliders_clamp_keep_the_exact_float_and_notify_unless_told_not_to()
    {
        var s = Place(Ui.Slider(0), 100, 100, 400, 48);
        var heard = new List<float>();
        s.OnValueChanged.AddListener(heard.Add);
        s.Value = 0.3f;
        Assert.Equal(0.3f, s.Value);
        s.Value = 7;
        s.Value = float.NaN;
        s.SetValueWithoutNotify(0.9f);
        // 7 is clamped to 1 and NaN becomes 0, each with a notice; the silent 0.9 adds none.
        Assert.Equal(new[] { 0.3f, 1f, 0f }, heard);
        Assert.Equal(0.9f, s.Value);
        // Pressing on the bar moves the knob under the pointer (the slide area is inset by the knob's half).
        f.Tap(100 + 22 + 356 / 4f, 124);
        // The knob's half is 22, so the slide area is 400 - 44 = 356 wide and starts at 122. A tap
        // at 211 is 89 along it, and 89 / 356 = 0.25.
        Assert.Equal(0.25f, s.Value, 3);
    }

    [Fact]
    public void Toggles_switch_on_click_and_groups_keep_one_on()
    {
        var a = Place(Ui.Toggle("A", on: true), 0, 0, 200, 50);
        var b = Place(Ui.Toggle("B"), 0, 100, 200, 50);
        var group = f.Root.Object.AddBehaviour<ToggleGroup>();
        a.Group = group;
        b.Group = group;
        f.Tap(150, 125);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // B is already on, and a second tap must not leave the group with none on.
        f.Tap(20, 125);
        Assert.True(b.IsOn);
        b.Interactable = false;
        f.Tap(20, 25);
        Assert.True(a.IsOn);
    }

    [Fact]
    public void Input_fields_edit_paste_compose_and_end_editing_only_for_the_user()
    {
        var field = Place(Ui.Input("Name"), 0, 0, 400, 64);
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        field.Text = "code";
        Assert.Equal(new[] { "code" }, changes);
        Assert.Empty(ends);
        field.SetTextWithoutNotify("");

        f.Tap(200, 32);
        Assert.True(field.IsFocused);
        f.Runtime.Input.Enqueue(new TextEntered("ab"));
        f.Runtime.Input.Enqueue(new TextComposing("zhong", 5));
        f.Frame();
        Assert.Equal("ab", field.Text);
        // Text being composed shows in the field but stays out of Text until it is entered.
        Assert.Equal("abzhong", field.TextComponent!.Value);
        f.Runtime.Input.Enqueue(new TextEntered("中文"));
        // The caret steps between the two entered characters, Backspace removes the first, and the
        // paste lands there with its line break turned into a space, giving "abX Y文".
        Key(Engine.Key.Left);
        Key(Engine.Key.Backspace);
        f.Platform.Clipboard = "X\nY";
        Key(Engine.Key.V, KeyModifiers.Control);
        f.Frame();
        Assert.Equal("abX Y文", field.Text);
        // Home, then End with Shift, selects the whole text for the copy; Enter then ends the
        // edit.
        Key(Engine.Key.Home);
        Key(Engine.Key.End, KeyModifiers.Shift);
        Key(Engine.Key.C, KeyModifiers.Control);
        Key(Engine.Key.Enter);
        f.Frame();
        Assert.Equal("abX Y文", f.Platform.Clipboard);
        Assert.Equal(new[] { "abX Y文" }, ends);
        Assert.False(field.IsFocused);

        // Focus loss ends editing too; a later write by code does not.
        f.Tap(200, 32);
        // This point lies outside the 400 by 64 field, so the press takes its focus away.
        f.Tap(600, 900);
        Assert.Equal(2, ends.Count);
        field.Text = "again";
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void Scroll_views_move_by_wheel_and_drag_and_follow_their_scrollbar()
    {
        var rows = Enumerable.Range(0, 20).Select(i => (Node)Ui.Body($"Row {i}").Height(50)).ToArray();
        var scroll = Place(Ui.Scroll(300, 0, rows), 0, 0, 400, 300);
        f.Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        f.Runtime.Input.Enqueue(new WheelScrolled(f.Root.ReferenceToWindow(new Vector2(200, 150)), new Vector2(0, -2)));
        f.Frame();
        var content = scroll.Content!;
        // Two wheel steps down move the content up by 120, or 60 a step; normalized position 1 is
        // the top and 0 the bottom.
        Assert.Equal(120, content.AnchoredPosition.Y, 1);
        scroll.VerticalNormalizedPosition = 0;
        f.Frame();
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, scroll.VerticalScrollbar!.Value, 3);
        scroll.VerticalScrollbar.Value = 1;
        // The scrollbar moves the content at once, with no frame in between, and leaves it at the
        // top for the drag below.
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
        // A drag that starts on a row's button scrolls instead of clicking it.
        var clicks = 0;
        var first = content.Owner.Children[1].AddBehaviour<Button>();
        first.OnClick.AddListener(() => clicks++);
        f.Drag(new Vector2(200, 200), new Vector2(200, 260));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 30);
    }

    [Fact]
    public void Dropdowns_open_above_everything_and_close_on_choice_or_outside_click()
    {
        var d = Place(Ui.Dropdown("One", "Two", "Three"), 100, 800, 300, 64);
        // A piece below the dropdown that the open list must cover.
        f.Box("Cover", 0, 0, 720, 790);
        var chosen = new List<int>();
        d.OnValueChanged.AddListener(chosen.Add);
        f.Tap(250, 832);
        Assert.True(d.IsExpanded);
        f.Frame();
        var list = f.Root.Object.Find("Dropdown List")!;
        var two = list.Find("Two")!;
        var at = two.Rect.Position;
        // The list hangs below the dropdown's bottom edge at 800, over Cover, which was added
        // later; the tap on "Two" must reach the list, not Cover.
        Assert.True(at.Y < 800);
        f.Tap(at.X, at.Y);
        Assert.Equal(new[] { 1 }, chosen);
        Assert.False(d.IsExpanded);
        Assert.Equal("Two", d.CaptionText!.Value);
        f.Tap(250, 832);
        f.Tap(600, 1300);
        Assert.False(d.IsExpanded);
    }

    [Fact]
    public void Dragged_items_move_into_the_slot_they_are_dropped_on_or_go_home()
    {
        var home = f.Box("Home", 0, 0, 200, 200);
        var slot = f.Box("Slot", 400, 400, 200, 200);
        var taken = slot.AddBehaviour<DropSlot>();
        var item = UiFixture.Box(home, "Item", 50, 50, 80, 80);
        item.AddBehaviour<Draggable>();
        // The item is gripped at its centre, 50 + 80 / 2 = 90, and let go over neither box, so it
        // returns to its old parent and offset.
        f.Drag(new Vector2(90, 90), new Vector2(300, 1000));
        Assert.Equal(home, item.Parent);
        Assert.Equal(new Vector2(50, 50), item.Rect.AnchoredPosition);
        var got = 0;
        taken.OnDropped.AddListener(_ => got++);
        f.Drag(new Vector2(90, 90), new Vector2(500, 500));
        Assert.Equal((slot, 1), (item.Parent, got));
        // The item ends at the slot's centre, 400 + 200 / 2 = 500.
        Assert.Equal(new Vector2(500, 500), item.Rect.Position);
    }

    [Fact]
    public void A_dragged_item_stretched_over_its_cell_is_carried_at_the_cells_size_and_goes_home_stretched()
    {
        var cell = f.Box("Cell", 100, 100, 80, 80);
        var item = new SceneObject("Item");
        item.SetParent(cell, keepWorld: false);
        item.Rect.Stretch(4, 4, 4, 4);
        item.AddBehaviour<Image>();
        item.AddBehaviour<Draggable>();
        f.Frame();
        // The press is held rather than using Drag, so the item can be inspected while it is
        // carried.
        f.Move(140, 140); f.Down(140, 140);
        f.Frame();
        f.Move(300, 600);
        f.Frame();
        Assert.NotEqual(cell, item.Parent);
        // Insets of 4 on each side leave 80 - 8 = 72. Stretched anchors would take their size from
        // whatever parent carries the item, so the size has to be held while it is away.
        Assert.Equal(new Vector2(72, 72), item.Rect.LocalRect.Size);
        Assert.Equal(new Vector2(300, 600), item.Rect.TransformPoint(item.Rect.LocalRect.Center));
        f.Up(300, 600);
        f.Frame();
        Assert.Equal(cell, item.Parent);
        Assert.Equal(new Vector2(72, 72), item.Rect.LocalRect.Size);
        // Going home must restore the stretched anchors as well as the size, or the item would no
        // longer follow its cell.
        Assert.Equal((Vector2.Zero, Vector2.One), (item.Rect.AnchorMin, item.Rect.AnchorMax));
    }
}
