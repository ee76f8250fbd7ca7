/*
 * Builds a text field, a dropdown and a scrolling list as small trees of scene objects. Each
 * method makes a root of a given height, hangs skins and child parts on it, then adds the
 * controlling behaviour and hands it references to those parts. The behaviour is returned rather
 * than the root, so a caller reaches the object through its Owner.
 */
using System.Numerics;

namespace Engine;

public static partial class Ui
{
    /// <summary>A one-line text field with a muted placeholder.</summary>
    public static InputField Input(string placeholder = "", string text = "")
    {
        var o = Make("Input").Height(64);
        o.AddBehaviour<InputSkin>();
        var area = Make("Text Area", o);
        area.Rect.Stretch(18, 6, 18, 6);
        // Fill turns wrapping off, so a long value runs on past the area; the mask cuts it there,
        // short of the rim.
        area.AddBehaviour<RectMask2D>();
        var hint = Fill(area, placeholder, Theme.BodySize, Theme.TextMuted, TextAnchor.MiddleLeft);
        hint.Owner.Name = "Placeholder";
        // Fill makes its text through Label with the outline left on, so this lookup finds one to
        // switch off.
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
        // InputSkin reads the focus only while drawing, so without this mark its rim would keep
        // the old colour.
        f.StateChanged += _ => o.GetBehaviour<InputSkin>()!.SetDirty();
        return f;
    }

    /// <summary>A blue field showing the chosen option; a click opens the list above everything.</summary>
    public static Dropdown Dropdown(params string[] options)
    {
        var o = Make("Dropdown").Height(64);
        o.AddBehaviour(new ButtonSkin { Style = ButtonStyle.Blue });
        var caption = Fill(o, "", 24, Theme.TextLight, TextAnchor.MiddleLeft);
        // The 56 units kept free at the right hold the arrow, 22 wide and anchored 30 in from that
        // edge.
        caption.Rect.Stretch(20, 0, 56, 0);
        var arrow = Make("Arrow", o);
        arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = new Vector2(1, 0.5f);
        arrow.Rect.AnchoredPosition = new Vector2(-30, 0);
        arrow.Rect.SizeDelta = new Vector2(22, 22);
        arrow.AddBehaviour(new ArrowSkin { Color = Theme.GoldTop });
        var d = o.AddBehaviour<Dropdown>();
        d.Options.AddRange(options);
        d.CaptionText = caption;
        // Makes one row of the list. The row is returned without a parent, so placing it is up to
        // whoever calls the factory.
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
        // Comes after the options and the caption are set, since the caption was created empty.
        d.RefreshShownValue();
        return d;
    }

    /// <summary>A vertical list in a dark well that scrolls by drag and wheel, with a thin bar at the right.</summary>
    public static ScrollRect Scroll(float height, float gap, params Node[] items)
    {
        var o = Make("Scroll").Height(height);
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Well });
        var viewport = Make("Viewport", o);
        // The bar covers 7 to 17 units from the right edge (offset 7, width 10), so an inset of 22
        // leaves a gap of 5.
        viewport.Rect.Stretch(8, 8, 22, 8);
        viewport.AddBehaviour<RectMask2D>();
        viewport.AddBehaviour(new Image { Color = Color.Clear });
        var content = Make("Content", viewport);
        var r = content.Rect;
        // Anchors and pivot sit on the top edge, so the content grows downwards as the fitter sets
        // its height, and zero SizeDelta keeps it as wide as the viewport.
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
        // With anchors at both ends the height is relative: a scroll 300 high gets a bar of 280.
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
