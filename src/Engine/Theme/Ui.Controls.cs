using System.Numerics;

namespace Engine;

public static partial class Ui
{
    /// <summary>A blue button for secondary actions.</summary>
    public static Button Button(string label) => MakeButton(label, ButtonStyle.Blue);

    /// <summary>The gold button: one per screen, for its main action.</summary>
    public static Button PrimaryButton(string label) => MakeButton(label, ButtonStyle.Gold);

    static Button MakeButton(string label, ButtonStyle style)
    {
        var o = Make(label.Length > 0 ? label : "Button");
        o.AddBehaviour(new ButtonSkin { Style = style });
        var b = o.AddBehaviour<Button>();
        var text = Fill(o, label, 26, style == ButtonStyle.Gold ? Theme.Ink : Theme.TextLight);
        if (style == ButtonStyle.Gold) text.Owner.GetBehaviour<Outline>()!.EffectColor = Theme.Shade(Theme.GoldTop, 0.4f);
        text.Owner.Name = "Text";
        o.AddBehaviour(new LabelSize { Label = text });
        // The label rides down with the face when pressed.
        b.StateChanged += s => text.Rect.AnchoredPosition = new Vector2(0, s == SelectionState.Pressed ? -3 : 0);
        return b;
    }

    /// <summary>A check box with a label beside it.</summary>
    public static Toggle Toggle(string label, bool on = false)
    {
        var o = Make("Toggle");
        var row = o.AddBehaviour<HorizontalLayoutGroup>();
        row.Spacing = 14;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        var box = Make("Box", o).Size(44, 44);
        box.AddBehaviour<CheckSkin>();
        var text = Body(label);
        text.Wrap = false;
        text.Owner.SetParent(o, keepWorld: false);
        var t = o.AddBehaviour<Toggle>();
        t.SetIsOnWithoutNotify(on);
        t.OnValueChanged.AddListener(_ => box.GetBehaviour<CheckSkin>()!.SetDirty());
        return t;
    }

    /// <summary>A bar with a brass knob, 0..1 unless set otherwise.</summary>
    public static Slider Slider(float value = 0.5f)
    {
        var o = Make("Slider").Height(48);
        var track = Make("Track", o);
        track.Rect.Stretch(0, 12, 0, 12);
        track.AddBehaviour(new BarSkin { Value = 0, Color = Theme.BlueTop });
        var fillArea = Make("Fill Area", o);
        fillArea.Rect.Stretch(0, 12, 0, 12);
        var fill = Make("Fill", fillArea);
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.AddBehaviour(new BarSkin { Value = 1, Color = Theme.BlueTop });
        var area = Make("Handle Slide Area", o);
        area.Rect.Stretch(22, 0, 22, 0);
        var handle = Make("Handle", area);
        handle.Rect.SizeDelta = new Vector2(44, 0);
        handle.AddBehaviour<KnobSkin>();
        var hit = o.AddBehaviour(new Image { Color = Color.Clear });
        hit.RaycastTarget = true;
        var s = o.AddBehaviour<Slider>();
        s.FillRect = fill.Rect;
        s.HandleRect = handle.Rect;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>A one-line text field with a muted placeholder.</summary>
    public static InputField Input(string placeholder = "", string text = "")
    {
        var o = Make("Input").Height(64);
        o.AddBehaviour<InputSkin>();
        var area = Make("Text Area", o);
        area.Rect.Stretch(18, 6, 18, 6);
        area.AddBehaviour<RectMask2D>();
        var hint = Fill(area, placeholder, Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft);
        hint.Owner.Name = "Placeholder";
        hint.Owner.GetBehaviour<Outline>()!.Enabled = false;
        var value = Fill(area, "", Theme.BodySize, Theme.TextLight, TextAnchor.MiddleLeft);
        var caret = Make("Caret", area);
        caret.Rect.Stretch();
        var c = caret.AddBehaviour(new InputCaret { Color = Theme.TextLight });
        var f = o.AddBehaviour<InputField>();
        f.TextComponent = value;
        f.Placeholder = hint;
        f.Caret = c;
        c.Field = f;
        f.SetTextWithoutNotify(text);
        f.StateChanged += _ => o.GetBehaviour<InputSkin>()!.SetDirty();
        return f;
    }

    /// <summary>A blue field showing the chosen option; a click opens the list above everything.</summary>
    public static Dropdown Dropdown(params string[] options)
    {
        var o = Make("Dropdown").Height(64);
        o.AddBehaviour(new ButtonSkin { Style = ButtonStyle.Blue });
        var caption = Fill(o, "", 24, Theme.TextLight, TextAnchor.MiddleLeft);
        caption.Rect.Stretch(20, 0, 56, 0);
        var arrow = Make("Arrow", o);
        arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = new Vector2(1, 0.5f);
        arrow.Rect.AnchoredPosition = new Vector2(-30, 0);
        arrow.Rect.SizeDelta = new Vector2(22, 22);
        arrow.AddBehaviour(new ArrowSkin { Color = Theme.GoldTop });
        var d = o.AddBehaviour<Dropdown>();
        d.Options.AddRange(options);
        d.CaptionText = caption;
        d.ItemFactory = (text, chosen) =>
        {
            var item = Make(text).Height(56);
            item.AddBehaviour(new PanelSkin { Style = chosen ? PanelStyle.Card : PanelStyle.Well, Radius = 10 });
            var t = Fill(item, text, 24, chosen ? Theme.TextGold : Theme.TextLight, TextAnchor.MiddleLeft);
            t.Rect.Stretch(18, 0, 18, 0);
            item.AddBehaviour<Button>();
            return item;
        };
        d.ListDecorator = list => list.AddBehaviour(new PanelSkin { Radius = 14 });
        d.RefreshShownValue();
        return d;
    }

    /// <summary>A vertical list in a dark well that scrolls by drag and wheel, with a thin bar at the right.</summary>
    public static ScrollRect Scroll(float height, float gap, params Node[] items)
    {
        var o = Make("Scroll").Height(height);
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Well });
        var viewport = Make("Viewport", o);
        viewport.Rect.Stretch(8, 8, 22, 8);
        viewport.AddBehaviour<RectMask2D>();
        viewport.AddBehaviour(new Image { Color = Color.Clear });
        var content = Make("Content", viewport);
        var r = content.Rect;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = Vector2.Zero;
        var col = content.AddBehaviour<VerticalLayoutGroup>();
        col.Spacing = gap;
        col.ChildForceExpandWidth = true;
        content.AddBehaviour<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Adopt(content, items);
        var bar = Make("Scrollbar", o);
        bar.Rect.AnchorMin = new Vector2(1, 0);
        bar.Rect.AnchorMax = new Vector2(1, 1);
        bar.Rect.Pivot = new Vector2(1, 0.5f);
        bar.Rect.SizeDelta = new Vector2(10, -20);
        bar.Rect.AnchoredPosition = new Vector2(-7, 0);
        bar.AddBehaviour(new Image { Color = Theme.Shade(Theme.Well, -0.3f), CornerRadius = 5 });
        var handle = Make("Handle", bar);
        handle.Rect.SizeDelta = Vector2.Zero;
        handle.AddBehaviour(new Image { Color = Theme.Brass, CornerRadius = 5 });
        var sb = bar.AddBehaviour<Scrollbar>();
        sb.HandleRect = handle.Rect;
        var s = o.AddBehaviour<ScrollRect>();
        s.Viewport = viewport.Rect;
        s.Content = content.Rect;
        s.VerticalScrollbar = sb;
        return s;
    }
}
