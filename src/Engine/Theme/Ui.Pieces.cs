using System.Numerics;

namespace Engine;

public static partial class Ui
{
    /// <summary>A sprite, kept in proportion; a missing sprite draws nothing.</summary>
    public static Image Picture(Sprite? sprite, ImageType type = ImageType.Simple)
    {
        var o = Make(sprite?.Name ?? "Image");
        var i = o.AddBehaviour<Image>();
        i.Sprite = sprite;
        i.Type = type;
        i.PreserveAspect = type == ImageType.Simple;
        if (sprite is null) i.Color = Color.Clear;
        return i;
    }

    /// <summary>A bar filled to <paramref name="value"/> in <paramref name="color"/>, with an optional centred label.</summary>
    public static BarSkin Bar(Color color, float value, string? label = null, float height = 30)
    {
        var o = Make("Bar").Height(height);
        var b = o.AddBehaviour(new BarSkin { Color = color, Value = value });
        if (label is not null) Fill(o, label, Theme.SmallSize, Theme.TextLight).Owner.Name = "Label";
        return b;
    }

    /// <summary>An item cell framed by quality (none for an empty cell), with its icon and a corner caption.</summary>
    public static SlotSkin Slot(Quality? quality, Sprite? icon = null, string? caption = null, float size = 96)
    {
        var o = Make("Slot").Size(size, size);
        o.Rect.SizeDelta = new Vector2(size, size);
        var s = o.AddBehaviour(new SlotSkin { Quality = quality });
        if (icon is not null)
        {
            var i = Picture(icon);
            i.Owner.SetParent(o, keepWorld: false);
            i.Rect.Stretch(14, 16, 14, 10);
            i.RaycastTarget = false;
        }
        if (caption is not null)
        {
            var t = Fill(o, caption, Theme.SmallSize, Theme.TextLight, TextAnchor.LowerRight);
            t.Rect.Stretch(4, 2, 8, 2);
        }
        return s;
    }

    /// <summary>A dark pill with an icon and a number (currencies).</summary>
    public static SceneObject Chip(Sprite? icon, string text, float width = 220)
    {
        var o = Make("Chip").Size(width, 52);
        o.AddBehaviour(new PanelSkin { Style = PanelStyle.Header, Radius = 26 });
        if (icon is not null)
        {
            var i = Picture(icon);
            i.Owner.SetParent(o, keepWorld: false);
            i.Rect.AnchorMin = i.Rect.AnchorMax = new Vector2(0, 0.5f);
            i.Rect.SizeDelta = new Vector2(40, 40);
            i.Rect.AnchoredPosition = new Vector2(28, 0);
        }
        var t = Fill(o, text, 24, Theme.TextLight, TextAnchor.MiddleRight);
        t.Rect.Stretch(56, 0, 20, 0);
        return o;
    }

    /// <summary>Puts a red dot on the upper-right corner of a piece.</summary>
    public static T Badge<T>(this T x, bool shown = true) where T : class
    {
        var owner = x is Behaviour b ? b.Owner : (SceneObject)(object)x;
        var dot = Make("Badge", owner);
        dot.Rect.AnchorMin = dot.Rect.AnchorMax = Vector2.One;
        dot.Rect.SizeDelta = new Vector2(26, 26);
        dot.Rect.AnchoredPosition = new Vector2(-6, -6);
        dot.AddBehaviour<BadgeSkin>();
        dot.SetActive(shown);
        return x;
    }
}
